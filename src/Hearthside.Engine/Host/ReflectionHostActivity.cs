using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Hearthside.Engine.Host;

/// <summary>
/// A host made of any object: a call runs the object's public method of that name whose
/// parameters are all strings, as many as the arguments. A name with no such method throws
/// <see cref="MissingMethodException"/> (which <see cref="HostBridge.CallHost"/> logs and swallows);
/// an exception inside the method is rethrown as it was.
/// </summary>
public sealed class ReflectionHostActivity : IHostActivity
{
    public ReflectionHostActivity(object target)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
    }

    public object Target { get; }

    public void Call(string method, string[] args)
    {
        args ??= [];
        var found = Target.GetType()
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .FirstOrDefault(m => m.Name == method
                && !m.IsGenericMethodDefinition
                && m.GetParameters().Length == args.Length
                && m.GetParameters().All(p => p.ParameterType == typeof(string)));
        if (found == null)
        {
            throw new MissingMethodException(
                $"the host {Target.GetType().Name} has no public method {method} taking {args.Length} string argument(s)");
        }

        try
        {
            found.Invoke(found.IsStatic ? null : Target, args.Cast<object?>().ToArray());
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}

/*
 * Empties the host's message queue into reflective calls on scene objects. DeliverAll takes up to
 * 256 messages in queue order and passes each to Deliver, which finds the object by name and looks
 * through its components for a public instance method taking one string. A message that finds no
 * object or no method is logged and dropped.
 */
using System.Reflection;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Host;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Runtime;

/// <summary>Hands the host's queued messages to scene objects by name: a call of the named public operation with one string.</summary>
internal static class HostMessageDelivery
{
    public static void DeliverAll(GameRuntime runtime)
    {
        // Bounded per frame so a flood cannot stall one frame.
        for (var i = 0; i < 256 && HostBridge.TryDequeue(out var message); i++)
        {
            Deliver(runtime, message);
        }
    }

    public static void Deliver(GameRuntime runtime, HostMessage message)
    {
        var target = runtime.Find(message.ObjectName);
        if (target == null)
        {
            DebugLog.System($"Host message {message.Method} for {message.ObjectName}: no such object");
            return;
        }

        foreach (var c in target.Components.ToArray())
        {
            var m = c.GetType().GetMethod(message.Method, BindingFlags.Instance | BindingFlags.Public, new[] { typeof(string) });
            if (m == null)
            {
                continue;
            }

            GameRuntime.SafeCall(c, () =>
            {
                try
                {
                    m.Invoke(c, new object[] { message.Argument });
                }
                catch (TargetInvocationException e) when (e.InnerException != null)
                {
                    // Unwrapped so that what leaves the delegate is the component's own exception,
                    // not reflection's wrapper.
                    throw e.InnerException;
                }
            });
            // The first component in attachment order that has the method takes the message; later
            // ones are not tried.
            return;
        }

        DebugLog.System($"Host message {message.Method} for {message.ObjectName}: no such operation");
    }
}

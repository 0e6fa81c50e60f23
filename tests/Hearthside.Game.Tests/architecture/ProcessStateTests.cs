/*
 * Finds by reflection the static fields of the engine and game assemblies that can change, and
 * runs one theory case for each. A case resets the run, notes the fresh value, spoils it, resets
 * again and compares. Changeable picks the fields, Spoil alters one with the help of Different,
 * Sample and AddOne, and Equivalent decides whether the reset worked. Fields marked as
 * process-wide only have to give a reason. The cases touch real process state, so each one cleans
 * up after itself.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hearthside.Game.Core;

namespace Hearthside.Game.Tests.Architecture;

/// <summary>
/// Every static of the engine and the game that can change is either put back by <see cref="GameRun.Reset"/>
/// or marked <see cref="ProcessWideAttribute"/>: each one is spoilt, the run reset, and compared with a fresh run's.
/// </summary>
public sealed class ProcessStateTests
{
    /// <summary>
    /// NonPublic is needed because the backing field of an auto-property is private, even when the
    /// property is public.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> ChangeableStatics => new(Changeable().Select(Name));

    /// <summary>
    /// Guards the scan itself: if the filters in Changeable dropped these known names, the theory
    /// would pass with cases missing.
    /// </summary>
    [Fact]
    public void The_scan_finds_the_statics_the_reset_is_known_to_put_back()
    {
        var names = Changeable().Select(Name).ToList();

        Assert.Contains("Hearthside.Game.Core.GameConstants.HouseNo", names);
        Assert.Contains("Hearthside.Engine.Runtime.Screen.Width", names);
        Assert.Contains("Hearthside.Game.Localization.TextCatalog.ReportedMissing", names);
    }

    [Theory]
    [MemberData(nameof(ChangeableStatics))]
    public void A_changeable_static_is_reset_for_a_new_run_or_marked_process_wide(string name)
    {
        // The case carries only a name, so the scan is run again to find its field; Single also
        // fails if two fields share a name.
        var field = Changeable().Single(f => Name(f) == name);
        // The mark can sit on the field or, for an auto-property, on the property, so both are
        // looked at.
        if (field.IsDefined(typeof(ProcessWideAttribute)) || PropertyOf(field)?.IsDefined(typeof(ProcessWideAttribute)) == true)
        {
            Assert.False(string.IsNullOrWhiteSpace(field.GetCustomAttribute<ProcessWideAttribute>()?.Why ?? PropertyOf(field)!.GetCustomAttribute<ProcessWideAttribute>()!.Why));
            return;
        }

        GameRun.Reset();
        var fresh = field.GetValue(null);
        // The count is taken before spoiling, because a collection is spoilt in place and fresh
        // then refers to the altered object.
        var freshCount = CountOf(fresh);
        var spoilt = Spoil(field, fresh);
        // If spoiling made no visible difference, the check after the reset would pass even when
        // the reset ignores the field.
        Assert.False(Equivalent(fresh, freshCount, field.GetValue(null), spoilt), name + ": the spoiler left it fresh");
        try
        {
            GameRun.Reset();
            Assert.True(Equivalent(fresh, freshCount, field.GetValue(null), spoilt),
                name + " outlives GameRun.Reset(): put it back there, or mark it [ProcessWide(\"why\")]");
        }
        finally
        {
            // Runs after a failure too, so that a value the reset does not put back cannot leak
            // into later tests. A readonly field cannot be assigned and relies on the reset alone.
            if (!field.IsInitOnly)
            {
                field.SetValue(null, fresh);
            }
            GameRun.Reset();
        }
    }

    /// <summary>Non-readonly statics, and readonly ones holding a collection that grows (a fixed table in an array does not).</summary>
    private static IEnumerable<FieldInfo> Changeable() =>
        new[] { typeof(GameRuntime).Assembly, typeof(GameRun).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsGrowable(f.FieldType)))
            .OrderBy(Name, StringComparer.Ordinal);

    /// <summary>
    /// Arrays implement ICollection&lt;&gt; too and are ruled out first. Concurrent queues and
    /// stacks lack ICollection&lt;&gt;, and ConditionalWeakTable lacks both interfaces, so each
    /// needs its own test. Immutable, frozen and read-only collections do implement
    /// ICollection&lt;&gt; but cannot grow. So List&lt;int&gt; counts, while int[] and
    /// ImmutableList&lt;int&gt; do not.
    /// </summary>
    private static bool IsGrowable(Type type) =>
        !type.IsArray && type != typeof(string)
        && (Implements(type, typeof(ICollection<>)) || Implements(type, typeof(IProducerConsumerCollection<>))
            || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>)))
        && !type.Namespace!.StartsWith("System.Collections.Immutable", StringComparison.Ordinal)
        && !type.Namespace!.StartsWith("System.Collections.Frozen", StringComparison.Ordinal)
        && !type.Name.StartsWith("ReadOnly", StringComparison.Ordinal);

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is appended; otherwise a field declared as
    /// ICollection&lt;T&gt; would be missed.
    /// </summary>
    private static bool Implements(Type type, Type generic) =>
        type.GetInterfaces().Append(type).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == generic);

    /// <summary>
    /// Turns a backing field's name into its property's: &lt;Width&gt;k__BackingField becomes
    /// Width, with the declaring type's full name in front. Changeable sorts by this name and the
    /// theory looks fields up by it.
    /// </summary>
    private static string Name(FieldInfo field)
    {
        var name = field.Name;
        if (name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal))
        {
            name = name[1..name.IndexOf('>')];
        }
        return field.DeclaringType!.FullName + "." + name;
    }

    /// <summary>
    /// Gives null for an ordinary field; only a name that starts with an angle bracket is cut down
    /// to a property name.
    /// </summary>
    private static PropertyInfo? PropertyOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Statics) : null;

    /// <summary>Changes the field to something a fresh run does not have and returns what it holds now.</summary>
    private static object? Spoil(FieldInfo field, object? fresh)
    {
        // Asks the type of the held value, not of the field, so a list behind a read-only
        // interface is still spoilt by adding to it.
        if (fresh != null && IsGrowable(fresh.GetType()))
        {
            AddOne(fresh);
            return fresh;
        }
        // A readonly field can only be spoilt through its contents, so one without a growable
        // collection stops the test with a clear message.
        if (field.IsInitOnly)
        {
            throw new InvalidOperationException(Name(field) + " is readonly and holds no collection");
        }
        var spoilt = Different(field.FieldType, fresh);
        field.SetValue(null, spoilt);
        return spoilt;
    }

    /// <summary>
    /// Returns a value unlike the one given without altering the given one. Spoil uses it for what
    /// it can assign, and it calls itself for nullables and struct fields.
    /// </summary>
    private static object? Different(Type type, object? value)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
        {
            // An empty nullable gets a changed default, and a filled one is emptied: int? null
            // becomes 1, and 7 becomes null.
            return value == null ? Different(underlying, Activator.CreateInstance(underlying)) : null;
        }
        if (type == typeof(bool)) return !(bool)value!;
        if (type == typeof(int)) return (int)value! + 1;
        if (type == typeof(long)) return (long)value! + 1;
        if (type == typeof(float)) return (float)value! + 1f;
        if (type == typeof(double)) return (double)value! + 1d;
        if (type == typeof(string)) return (string?)value + "~";
        if (type == typeof(TimeSpan)) return (TimeSpan)value! + TimeSpan.FromSeconds(1);
        // The result may have no named member; it only has to differ from the old value.
        if (type.IsEnum) return Enum.ToObject(type, Convert.ToInt64(value) + 1);
        if (type.IsValueType)
        {
            // A copy: the fresh value itself must stay as it was.
            var boxed = value != null ? CloneBox(value) : Activator.CreateInstance(type)!;
            // Changing one field is enough to make the struct unequal under field-by-field
            // equality. SetValue writes into the box itself, which is why a copy was made.
            var first = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)[0];
            first.SetValue(boxed, Different(first.FieldType, first.GetValue(boxed)));
            return boxed;
        }
        // A reference is spoilt by dropping it, or by putting in a sample where there was none.
        return value != null ? null : Sample(type);
    }

    /// <summary>
    /// MemberwiseClone on a boxed struct yields a second box, so writing to a field of the copy
    /// leaves the first box alone.
    /// </summary>
    private static object CloneBox(object value) =>
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(value, null)!;

    /// <summary>A value of the type that no fresh run holds.</summary>
    private static object Sample(Type type)
    {
        if (type == typeof(string)) return "~";
        if (type == typeof(Type)) return typeof(ProcessStateTests);
        // Builds a delegate of the exact signature whose body only returns the default of its
        // return type.
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsValueType) return Different(type, Activator.CreateInstance(type))!;
        // An abstract type or interface is stood for by the first concrete class in the loaded
        // Hearthside assemblies that fits it; First throws if there is none.
        var concrete = type.IsAbstract || type.IsInterface
            ? AppDomain.CurrentDomain.GetAssemblies().Where(a => a.FullName!.StartsWith("Hearthside", StringComparison.Ordinal))
                .SelectMany(a => a.GetTypes()).First(t => type.IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters)
            : type;
        // No constructor runs, so making the sample has no side effects. Its fields are zero or
        // null, so it is fit to be stored but not used.
        return RuntimeHelpers.GetUninitializedObject(concrete);
    }

    private static void AddOne(object collection)
    {
        var type = collection.GetType();
        var args = type.IsGenericType ? type.GetGenericArguments() : [typeof(object)];
        // The parameters must match the type arguments exactly, which picks Add(key, value) on a
        // dictionary and Add(item) on a list.
        var one = type.GetMethods().FirstOrDefault(m => m.Name is "Add" or "TryAdd" or "Enqueue" or "Push" && m.GetParameters().Length == args.Length
            && m.GetParameters().Select(p => p.ParameterType).SequenceEqual(args))
            ?? throw new InvalidOperationException("no way to add to " + type.Name);
        one.Invoke(collection, args.Select(Sample).ToArray());
    }

    /// <summary>
    /// Null means the value has no count, and Equivalent then compares by type and identity. Sets
    /// such as HashSet&lt;T&gt; are not ICollection, so they are counted by walking them. A string
    /// is kept out although it can be enumerated.
    /// </summary>
    private static int? CountOf(object? value) =>
        value is ICollection c ? c.Count
        : value is IEnumerable e and not string ? e.Cast<object?>().Count()
        : value != null && value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>)
            ? ((IEnumerable)value).Cast<object?>().Count()
            : null;

    /// <summary>Whether what the field holds after the reset stands for the fresh value (a new list is as good as the old one emptied).</summary>
    private static bool Equivalent(object? fresh, int? freshCount, object? now, object? spoilt)
    {
        if (fresh == null || now == null)
        {
            return fresh == null && now == null;
        }
        // These are compared by value, so an equal value newly made by the reset counts as fresh.
        if (fresh.GetType().IsValueType || fresh is string || fresh is Delegate)
        {
            return fresh.Equals(now);
        }
        if (freshCount != null)
        {
            return now.GetType() == fresh.GetType() && CountOf(now) == freshCount;
        }
        // Other objects cannot be compared by content, so one of the same type passes as long as
        // it is not the spoilt one.
        return now.GetType() == fresh.GetType() && !ReferenceEquals(now, spoilt);
    }
}

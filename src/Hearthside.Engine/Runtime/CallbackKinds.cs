/*
 * Works out by reflection which frame, trigger and collision hooks a script type overrides, packed
 * as flags. A lookup goes through a process-wide cache, and only a miss runs the reflection. Hooks
 * are matched by name as strings, so renaming one means changing its string here too.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Runtime;

/// <summary>Which per-frame hooks a script type overrides, so the frame loop skips the rest.</summary>
[Flags]
internal enum CallbackKinds
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Trigger = 8,
    Collision = 16,

    /// <summary>Overrides OnTriggerStay itself (besides <see cref="Trigger"/>): stays are sent only where one does.</summary>
    TriggerStay = 32,
}

internal static class CallbackTable
{
    [ProcessWide("what a type overrides never changes")]
    private static readonly ConcurrentDictionary<Type, CallbackKinds> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both run Compute, but the result depends only on the type.
    /// </summary>
    public static CallbackKinds For(Type type) => Cache.GetOrAdd(type, Compute);

    private static CallbackKinds Compute(Type t)
    {
        var k = CallbackKinds.None;
        if (Overrides(t, "Update"))
        {
            k |= CallbackKinds.Update;
        }

        if (Overrides(t, "FixedUpdate"))
        {
            k |= CallbackKinds.FixedUpdate;
        }

        if (Overrides(t, "LateUpdate"))
        {
            k |= CallbackKinds.LateUpdate;
        }

        if (Overrides(t, "OnTriggerEnter") || Overrides(t, "OnTriggerStay") || Overrides(t, "OnTriggerExit"))
        {
            k |= CallbackKinds.Trigger;
        }

        // Overriding only OnTriggerStay gives Trigger and TriggerStay, 8 + 32 = 40; only
        // OnTriggerExit gives 8.
        if (Overrides(t, "OnTriggerStay"))
        {
            k |= CallbackKinds.TriggerStay;
        }

        if (Overrides(t, "OnCollisionEnter") || Overrides(t, "OnCollisionStay") || Overrides(t, "OnCollisionExit"))
        {
            k |= CallbackKinds.Collision;
        }

        return k;
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // DeclaringType is the most derived class declaring the method, so an override inherited
        // from an intermediate base counts too.
        return m != null && m.DeclaringType != typeof(ScriptComponent);
    }
}

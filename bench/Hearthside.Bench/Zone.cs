using Hearthside.Engine.Physics;
using Hearthside.Engine.Scene;

namespace Hearthside.Bench;

/// <summary>A trigger zone's script: counts what goes in, stays and goes out.</summary>
public sealed class Zone : ScriptComponent
{
    public static long Enters { get; set; }

    public static long Stays { get; set; }

    public static long Exits { get; set; }

    protected override void OnTriggerEnter(Collider other) => Enters++;

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other) => Exits++;
}

namespace Hearthside.Engine.Runtime;

/// <summary>
/// Marks a static that deliberately lives as long as the process (a cache, a scratch list, an id counter,
/// what the host set up) and so is not put back by the game's reset of a run. Say why.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class ProcessWideAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}

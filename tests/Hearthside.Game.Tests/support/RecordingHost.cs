namespace Hearthside.Game.Tests.Support;

/// <summary>A host that only records the calls it gets.</summary>
public sealed class RecordingHost : IHostActivity
{
    public List<string> Calls { get; } = new();

    public void Call(string method, string[] args) => Calls.Add(method);
}

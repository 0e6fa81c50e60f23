namespace Hearthside.Game.TestSupport;

/// <summary>A host that only remembers the calls it gets.</summary>
public sealed class RecordingHost : IHostActivity
{
    public List<string> Calls { get; } = new();

    public List<string[]> Arguments { get; } = new();

    public void Call(string method, string[] args)
    {
        Calls.Add(method);
        Arguments.Add(args);
    }
}

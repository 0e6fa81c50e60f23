namespace Hearthside.Engine.Host;

/// <summary>
/// The host application the game runs in (the Android activity on the phone; a demo host on the
/// desktop). Calls are fire-and-forget; the host answers, if at all, with
/// <see cref="HostBridge.PostMessage"/>, possibly from another thread.
/// </summary>
public interface IHostActivity
{
    /// <summary>Runs the host method <paramref name="method"/> with string arguments. May throw.</summary>
    void Call(string method, string[] args);
}

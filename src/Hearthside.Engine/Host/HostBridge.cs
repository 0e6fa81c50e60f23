using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Engine.Host;

/// <summary>
/// The bridge to the host application. Game to host: <see cref="CallHost"/>, fire-and-forget,
/// never throws. Host to game: <see cref="PostMessage"/> (thread-safe) queues a message that the
/// engine's frame loop takes with <see cref="TryDequeue"/> at the start of a frame and delivers
/// to the named scene object on the main thread.
/// </summary>
public static class HostBridge
{
    /// <summary>Messages kept at most; more are dropped with a log line (a runaway host).</summary>
    public const int MaxQueuedMessages = 10_000;

    private static readonly ConcurrentQueue<HostMessage> Queue = new();
    private static volatile IHostActivity? _activity;
    private static int _queued;

    /// <summary>The running host; null means no host, and every call is dropped silently.</summary>
    public static IHostActivity? Activity
    {
        get => _activity;
        set => _activity = value;
    }

    /// <summary>Messages waiting for the next frame.</summary>
    public static int PendingMessages => Volatile.Read(ref _queued);

    /// <summary>
    /// Calls <paramref name="method"/> of the host with string arguments. Without a host the call
    /// is dropped silently; a failure of the host (no such method, an exception inside it) is
    /// logged as "HostBridge: host call &lt;method&gt; failed: ..." and swallowed.
    /// Returns true when a host took the call without failing.
    /// </summary>
    public static bool CallHost(string method, params string[] args)
    {
        var host = _activity;
        if (host == null)
        {
            return false;
        }

        var copy = args == null ? [] : args.Select(a => a ?? string.Empty).ToArray();
        try
        {
            host.Call(method ?? string.Empty, copy);
            return true;
        }
        catch (Exception e)
        {
            var inner = e is System.Reflection.TargetInvocationException { InnerException: { } i } ? i : e;
            DebugLog.System($"HostBridge: host call {method}({string.Join(", ", copy)}) failed: {inner.GetType().Name}: {inner.Message}");
            return false;
        }
    }

    /// <summary>Queues a message for the scene object <paramref name="objectName"/>; safe from any thread.</summary>
    public static void PostMessage(string objectName, string method, string argument)
    {
        if (Interlocked.Increment(ref _queued) > MaxQueuedMessages)
        {
            Interlocked.Decrement(ref _queued);
            DebugLog.System($"HostBridge: message {method} to {objectName} dropped (more than {MaxQueuedMessages} waiting).");
            return;
        }

        Queue.Enqueue(new HostMessage(objectName ?? string.Empty, method ?? string.Empty, argument ?? string.Empty));
    }

    /// <summary>Takes the oldest waiting message (main thread, start of a frame).</summary>
    public static bool TryDequeue([MaybeNullWhen(false)] out HostMessage message)
    {
        if (Queue.TryDequeue(out message))
        {
            Interlocked.Decrement(ref _queued);
            return true;
        }

        return false;
    }

    /// <summary>Forgets waiting messages and the host (between tests and runs).</summary>
    public static void Reset()
    {
        _activity = null;
        while (TryDequeue(out _))
        {
        }
        // A count left out of step with the queue would refuse messages forever.
        Volatile.Write(ref _queued, 0);
    }
}

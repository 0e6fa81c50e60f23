using Hearthside.Engine.Rendering;

namespace Hearthside.Engine.Net;

/// <summary>
/// One HTTP GET under way in the background. The main thread polls <see cref="IsDone"/> (for
/// example from a sequence's wait condition); once it is true the other properties are final.
/// </summary>
public sealed class WebFetchOperation
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _abort = new();
    private volatile bool _isDone;

    internal WebFetchOperation(string url, WebFetchKind kind)
    {
        Url = url;
        Kind = kind;
    }

    /// <summary>The address asked for, as given.</summary>
    public string Url { get; }

    public WebFetchKind Kind { get; }

    /// <summary>True once the request has finished, well or badly.</summary>
    public bool IsDone => _isDone;

    /// <summary>True when done without an error.</summary>
    public bool Succeeded => _isDone && Error == null;

    /// <summary>Why the request failed; null while running and when it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status code, 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body as text (text requests that succeeded).</summary>
    public string? Text { get; private set; }

    /// <summary>The raw body (any request whose body was read in full).</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>The decoded image (texture requests that succeeded).</summary>
    public Texture2D? Texture { get; private set; }

    /// <summary>Completes when <see cref="IsDone"/> becomes true (never faults); for tests and async callers.</summary>
    public Task Completion => _done.Task;

    internal CancellationToken AbortToken => _abort.Token;

    /// <summary>True once <see cref="Abort"/> was called.</summary>
    public bool Aborted { get; private set; }

    /// <summary>Stops the request; it then finishes with an error.</summary>
    public void Abort()
    {
        if (_isDone)
        {
            return;
        }

        Aborted = true;
        try
        {
            _abort.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already finished.
        }
    }

    internal void Succeed(int status, byte[] bytes, string? text, Texture2D? texture)
    {
        StatusCode = status;
        Bytes = bytes;
        Text = text;
        Texture = texture;
        Finish();
    }

    internal void Fail(int status, string error, byte[]? bytes = null)
    {
        StatusCode = status;
        Error = error;
        Bytes = bytes;
        Finish();
    }

    private void Finish()
    {
        _isDone = true; // Volatile write: the fields set above are visible to whoever sees it.
        _abort.Dispose();
        _done.TrySetResult();
    }
}

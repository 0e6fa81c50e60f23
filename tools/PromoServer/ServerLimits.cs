using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Hearthside.Tools.PromoServer;

/// <summary>
/// What one client may take of the server: connections well below a usual open-file limit of
/// 1,024, small requests (the game sends short GETs only), and a few seconds to send them.
/// </summary>
public static class ServerLimits
{
    public const int MaxConnections = 256;
    public const int MaxRequestLineBytes = 2 * 1024;
    public const int MaxHeaderBytes = 8 * 1024;
    public const int MaxHeaders = 32;
    public const long MaxBodyBytes = 1024;
    public static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(15);

    public static void Apply(KestrelServerOptions kestrel)
    {
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxConcurrentConnections = MaxConnections;
        kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
        kestrel.Limits.MaxRequestLineSize = MaxRequestLineBytes;
        kestrel.Limits.MaxRequestHeadersTotalSize = MaxHeaderBytes;
        kestrel.Limits.MaxRequestHeaderCount = MaxHeaders;
        kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        kestrel.Limits.RequestHeadersTimeout = HeadersTimeout;
        kestrel.Limits.KeepAliveTimeout = KeepAlive;
    }
}

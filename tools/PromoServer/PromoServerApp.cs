/*
 * Builds the web application without starting it; the caller runs it. Its three routes serve files
 * from the folder, take reports and show the totals. The last two share one dictionary, keyed by
 * package, whose rows hold impressions at index 0 and clicks at index 1. The counts live in memory
 * only.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Logging;

namespace Hearthside.Tools.PromoServer;

/// <summary>
/// A promotion server for trying the cross-promotion on one machine: it serves a folder under
/// /larkspurvine/CrossPromotion/ (list files and icons, nothing outside the folder) and counts
/// the impression and click reports, which /stats shows.
/// </summary>
public static class PromoServerApp
{
    /// <summary>
    /// A caller that passes its own counts can read the rows directly while the server runs. The
    /// folder must already exist, because PhysicalFileProvider throws otherwise.
    /// </summary>
    public static WebApplication Build(string folder, string url, ConcurrentDictionary<string, int[]>? counts = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(url);
        var app = builder.Build();
        var stats = counts ?? new ConcurrentDictionary<string, int[]>();
        // PhysicalFileProvider accepts only an absolute root, so a relative folder is resolved
        // first.
        var files = new PhysicalFileProvider(Path.GetFullPath(folder));

        app.MapGet("/larkspurvine/CrossPromotion/{**path}", async (string path, HttpContext http) =>
        {
            var file = files.GetFileInfo(path); // Refuses paths that leave the folder.
            if (!file.Exists || file.IsDirectory)
            {
                http.Response.StatusCode = 404;
                return;
            }

            http.Response.ContentType = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "image/png" : "text/plain; charset=utf-8";
            http.Response.ContentLength = file.Length;
            await using var s = file.CreateReadStream();
            await s.CopyToAsync(http.Response.Body);
        });

        app.MapGet("/ads_mgmt/controllers/set_ads_stats.php", (HttpRequest request) =>
        {
            var package = request.Query["package_id"].ToString();
            var click = request.Query["click"] == "1";
            var impression = request.Query["impression"] == "1";
            var row = stats.GetOrAdd(package, _ => new int[2]);
            // The dictionary protects its entries, not the numbers inside a row. GetOrAdd hands
            // every request for a package the same array, so locking it keeps simultaneous reports
            // from losing an increment.
            lock (row)
            {
                // Only the exact value "1" counts; a report may raise both numbers, one or
                // neither.
                row[0] += impression ? 1 : 0;
                row[1] += click ? 1 : 0;
            }

            Console.WriteLine($"report {package}: impression={impression} click={click}");
            return Results.Text("ok");
        });

        app.MapGet("/stats", () => Results.Json(stats.ToDictionary(kv => kv.Key, kv => new { impressions = kv.Value[0], clicks = kv.Value[1] })));
        return app;
    }
}

using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Hearthside.Tools.PromoServer;

/// <summary>
/// A promotion server for trying the cross-promotion on one machine: it serves a folder under
/// /larkspurvine/CrossPromotion/ (list files and icons: regular files inside the folder only, see
/// <see cref="PromoFolder"/>) and counts the impression and click reports of the packages its lists
/// name, in a database that outlives a restart (<see cref="ReportCounts"/>); /stats shows them.
/// </summary>
public static class PromoServerApp
{
    public static WebApplication Build(string folder, string url, ReportCounts counts, TextWriter? console = null)
    {
        ArgumentNullException.ThrowIfNull(counts);
        var output = console ?? Console.Out;
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls(url);
        builder.WebHost.ConfigureKestrel(ServerLimits.Apply);
        var app = builder.Build();
        var files = new PromoFolder(folder);
        app.Lifetime.ApplicationStopped.Register(counts.Dispose);

        app.MapGet("/larkspurvine/CrossPromotion/{**path}", async (string path, HttpContext http) =>
        {
            var file = files.Resolve(path);
            if (file == null)
            {
                http.Response.StatusCode = 404;
                return;
            }

            http.Response.ContentType = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? "image/png" : "text/plain; charset=utf-8";
            http.Response.ContentLength = file.Length;
            if (file.Length == 0)
            {
                return; // Nothing to send; an entry of no length is never opened (a pipe would wait).
            }

            await using var s = file.OpenRead();
            await s.CopyToAsync(http.Response.Body, http.RequestAborted);
        });

        app.MapGet("/ads_mgmt/controllers/set_ads_stats.php", (HttpRequest request) =>
        {
            var package = request.Query["package_id"].ToString();
            if (!files.Serves(package))
            {
                // Only the packages the lists name are counted: made-up names cannot fill the database.
                return Results.NotFound("unknown package");
            }

            var click = request.Query["click"] == "1";
            var impression = request.Query["impression"] == "1";
            counts.Add(package, impression, click);
            lock (output)
            {
                output.WriteLine($"report {OutsideText.Escape(package)}: impression={impression} click={click}");
            }

            return Results.Text("ok");
        });

        app.MapGet("/stats", () => Results.Json(counts.Read().ToDictionary(kv => kv.Key, kv => new { impressions = kv.Value.Impressions, clicks = kv.Value.Clicks })));
        return app;
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using Hearthside.Bench.PromoLoad;

// Load on a running promotion server, e.g.:
//   dotnet run -c Release --project bench/PromoLoad -- --url http://127.0.0.1:5080 --pid 1234 --seconds 10
// Prints requests a second for each kind of request and the server's memory (from /proc) after each.
var options = LoadOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: --url BASE [--pid SERVER_PID] [--seconds S] [--connections N] [--package NAME] [--new-names N] [--half-open N]");
    return 2;
}

var runner = new LoadRunner(options.Url, options.Connections);
Console.WriteLine($"load {File.ReadAllText("/proc/loadavg").Trim()}");
Console.WriteLine($"server memory at the start: {ServerMemory.Describe(options.Pid)}");

var icon = $"/larkspurvine/CrossPromotion/Android/icons/{Uri.EscapeDataString(options.Package)}.png";
var report = $"/ads_mgmt/controllers/set_ads_stats.php?package_id={Uri.EscapeDataString(options.Package)}&click=0&impression=1";
foreach (var (name, path) in new[] { ("icon", icon), ("list", "/larkspurvine/CrossPromotion/Android/Settings/crossPromo.txt"), ("report", report) })
{
    var r = await runner.RunAsync(_ => path, TimeSpan.FromSeconds(options.Seconds));
    Console.WriteLine($"{name,-8} {r}  server memory {ServerMemory.Describe(options.Pid)}");
}

if (options.NewNames > 0)
{
    // Reports of names the server never served, each new: a server that keeps them all grows with them.
    var stopwatch = Stopwatch.StartNew();
    var r = await runner.RunCountAsync(i => $"/ads_mgmt/controllers/set_ads_stats.php?package_id=made.up.{i.ToString(CultureInfo.InvariantCulture)}&click=0&impression=1", options.NewNames);
    Console.WriteLine($"new-name {r}  server memory {ServerMemory.Describe(options.Pid)}");
    var stats = await runner.RunCountAsync(_ => "/stats", 5);
    Console.WriteLine($"stats    {stats}  server memory {ServerMemory.Describe(options.Pid)}");
}

if (options.HalfOpen > 0)
{
    // Connections that send half a request and wait: the server must keep answering others.
    var uri = new Uri(options.Url);
    var held = new List<TcpClient>();
    var refused = 0;
    for (var i = 0; i < options.HalfOpen; i++)
    {
        try
        {
            var c = new TcpClient();
            await c.ConnectAsync(uri.Host, uri.Port);
            await c.GetStream().WriteAsync("GET / HTTP/1.1\r\nHost: x\r\n"u8.ToArray());
            held.Add(c);
        }
        catch (SocketException)
        {
            refused++;
        }
    }

    var r = await runner.RunCountAsync(_ => icon, 200);
    Console.WriteLine($"half-open {held.Count} held, {refused} refused; then icons: {r}  server memory {ServerMemory.Describe(options.Pid)}; server alive: {ServerMemory.IsAlive(options.Pid)}");
    held.ForEach(c => c.Dispose());
}

Console.WriteLine($"load {File.ReadAllText("/proc/loadavg").Trim()}");
return 0;

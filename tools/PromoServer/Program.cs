/*
 * Turns the command line into a folder, an address and a counts file, then runs the server on them
 * until shutdown. Bad options or an unusable counts path end it with exit code 2 before the server
 * is built.
 */
using Hearthside.Tools.PromoServer;

// Usage: dotnet run --project tools/PromoServer -- [--folder DIR] [--url http://127.0.0.1:5080] [--data FILE] [--make-sample]
var folder = "promo-sample";
var url = "http://127.0.0.1:5080";
string? data = null;
var makeSample = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard needs a following value: a final "--folder" falls to default and is reported
        // as unknown.
        case "--folder" when i + 1 < args.Length: folder = args[++i]; break;
        case "--url" when i + 1 < args.Length: url = args[++i]; break;
        case "--data" when i + 1 < args.Length: data = args[++i]; break;
        case "--make-sample": makeSample = true; break;
        default:
            Console.Error.WriteLine($"unknown option {OutsideText.Escape(args[i])}");
            return 2;
    }
}

data ??= CountsFile.DefaultPath();
if (data == null)
{
    Console.Error.WriteLine("no place for the counts: set XDG_DATA_HOME or HOME, or name a file with --data FILE");
    return 2;
}

// Must precede ReportCounts, whose constructor creates the database file on disk.
if (CountsFile.IsInside(data, folder))
{
    Console.Error.WriteLine($"the counts file {Path.GetFullPath(data)} is inside the served folder; name one outside it with --data FILE");
    return 2;
}

if (makeSample || !Directory.Exists(folder))
{
    SampleFolder.Write(folder);
    Console.WriteLine($"sample promotions written to {Path.GetFullPath(folder)}");
}

// No using here: Build registers the Dispose for when the application has stopped.
var counts = new ReportCounts(data);
var app = PromoServerApp.Build(folder, url, counts);
Console.WriteLine($"promotion server on {url}, serving {Path.GetFullPath(folder)}; counts at {url}/stats, kept in {counts.Path}");
app.Run();
return 0;

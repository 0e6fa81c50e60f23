/*
 * Reads the options, makes sure there is a folder to serve, then runs the promotion server until
 * it is shut down.
 */
using Hearthside.Tools.PromoServer;

// Usage: dotnet run --project tools/PromoServer -- [--folder DIR] [--url http://127.0.0.1:5080] [--make-sample]
var folder = "promo-sample";
var url = "http://127.0.0.1:5080";
var makeSample = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A value option given last, with no value after it, fails its guard and ends as unknown
        // with exit code 2.
        case "--folder" when i + 1 < args.Length: folder = args[++i]; break;
        case "--url" when i + 1 < args.Length: url = args[++i]; break;
        case "--make-sample": makeSample = true; break;
        default:
            Console.Error.WriteLine($"unknown option {args[i]}");
            return 2;
    }
}

// An existing folder is served as it stands unless --make-sample asks for the samples.
if (makeSample || !Directory.Exists(folder))
{
    SampleFolder.Write(folder);
    Console.WriteLine($"sample promotions written to {Path.GetFullPath(folder)}");
}

var app = PromoServerApp.Build(folder, url);
Console.WriteLine($"promotion server on {url}, serving {Path.GetFullPath(folder)}; counts at {url}/stats");
app.Run();
return 0;

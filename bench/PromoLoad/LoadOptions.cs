using System.Globalization;

namespace Hearthside.Bench.PromoLoad;

/// <summary>The command line of the load tool.</summary>
public sealed record LoadOptions(string Url, int Pid, double Seconds, int Connections, string Package, int NewNames, int HalfOpen)
{
    public static LoadOptions? Parse(string[] args)
    {
        var o = new LoadOptions(string.Empty, 0, 10, 32, "com.example.puzzlepond", 0, 0);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var v = args[i + 1];
            o = args[i] switch
            {
                "--url" => o with { Url = v.TrimEnd('/') },
                "--pid" => o with { Pid = int.Parse(v, CultureInfo.InvariantCulture) },
                "--seconds" => o with { Seconds = double.Parse(v, CultureInfo.InvariantCulture) },
                "--connections" => o with { Connections = int.Parse(v, CultureInfo.InvariantCulture) },
                "--package" => o with { Package = v },
                "--new-names" => o with { NewNames = int.Parse(v, CultureInfo.InvariantCulture) },
                "--half-open" => o with { HalfOpen = int.Parse(v, CultureInfo.InvariantCulture) },
                _ => null,
            };
            if (o == null)
            {
                return null;
            }
        }

        return string.IsNullOrEmpty(o.Url) ? null : o;
    }
}

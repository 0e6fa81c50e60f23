/*
 * Joins the promotion server and the game's button in one run, with no canned replies between
 * them. The button fetches the sample list and icons over loopback, rotates through them, and its
 * reports end up in the same ReportCounts object that the test reads.
 */
using Hearthside.Game.Ads;
using Hearthside.Game.Core;
using Hearthside.Game.TestSupport;
using Hearthside.Tools.PromoServer;

namespace Hearthside.Frontend.Tests.Ads;

public sealed class PromoServerToolTests
{
    [Fact]
    public async Task The_button_rotates_the_sample_promotions_of_our_server_and_its_reports_are_counted()
    {
        using var world = new FrontendWorld();
        using var folder = new TempFolder();
        SampleFolder.Write(folder.Path);
        using var data = new TempFolder();
        var counts = new ReportCounts(Path.Combine(data.Path, CountsFile.FileName));
        // Declared after the two temporary folders, so it is disposed before them and the server
        // is gone when they are deleted.
        await using var app = PromoServerApp.Build(folder.Path, "http://127.0.0.1:0", counts, TextWriter.Null);
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await app.StartAsync(stop.Token);
        var address = app.Urls.First().TrimEnd('/');
        Assert.StartsWith("http://127.0.0.1:", address);

        // Reports are sent only with the player's consent.
        PrefStore.SetInt(SaveKeys.SetConsent, 1);
        var run = HeadlessRunner.Start([new SceneDefinition("promo", _ => { })], 0);
        CustomCrossPromo.ResetForRun();
        DebugLog.Reset();
        var o = new SceneObject("MoreGames", null, active: false);
        o.AddComponent<Image>();
        var promo = o.AddComponent<CustomCrossPromo>();
        promo.promotionServer = address;
        promo.storePage = "https://store.example";
        o.SetActive(true);

        bool Until(Func<bool> c)
        {
            for (var i = 0; i < 2000 && !c(); i++)
            {
                run.Step();
                Thread.Sleep(2);
            }

            return c();
        }

        Assert.True(Until(() => DebugLog.Contains("Promotions3")));
        // Turns at 3, 6 and 9 s show each of the three offers once, so the tap lands on the last,
        // Packages[2].
        run.StepSeconds(9.1f);
        promo.onClick();
        long Sum(Func<PackageCount, long> k) => counts.Read().Values.Sum(k);
        // Reports arrive after the frame that sends them, so the sums are polled rather than read
        // once.
        Assert.True(Until(() => Sum(c => c.Impressions) == 3 && Sum(c => c.Clicks) == 1));
        Assert.All(SampleFolder.Packages, p => Assert.Equal(1, counts.Read()[p].Impressions));
        Assert.Equal(["https://store.example/store/apps/details?id=" + SampleFolder.Packages[2]], world.Opened);
        await app.StopAsync(stop.Token);
    }
}

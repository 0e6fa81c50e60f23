/*
 * Drives CustomCrossPromo, the button that rotates promoted apps, against a loopback HTTP server,
 * and checks the list and address helpers of PromoAddresses directly. A test serves a list and
 * icons, enables a button, waits for the Promotions log line, then compares the sprite, the
 * server's requests and the opened pages. Turns are timed in stepped seconds but replies need real
 * time, so turns go through StepSeconds and waits through Until. The component keeps its sprites
 * in a static and the log is shared, so both are reset for each test.
 */
using Hearthside.Engine.Imaging;
using Hearthside.Game.Ads;
using Hearthside.Game.Core;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Ads;

public sealed class CrossPromoTests : IDisposable
{
    private const string Own = "com.hearthside.family";
    private readonly FrontendWorld _world = new();
    private readonly LoopbackHttpServer _server = new();
    private readonly HeadlessRunner _run;

    public CrossPromoTests()
    {
        _run = HeadlessRunner.Start([new SceneDefinition("promo", _ => { })], 0);
        // The downloaded sprites are static, so those of an earlier test would otherwise be reused
        // here and the expected downloads would not happen.
        CustomCrossPromo.ResetForRun();
        // Kept well under the roughly 4 s that Until can wait, so an unanswered request times out
        // within one wait.
        CustomCrossPromo.RequestTimeout = TimeSpan.FromSeconds(2);
        DebugLog.Reset();
    }

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
        CustomCrossPromo.ResetForRun();
    }

    /// <summary>
    /// Encodes an opaque grey picture: the pixels are RGBA bytes, so indexes 3, 7, 11 and so on are
    /// alpha and get 255, while the other three bytes share the shade.
    /// </summary>
    private static byte[] Png(int w, int h, byte shade)
    {
        var t = new Texture2D(w, h);
        for (var i = 0; i < t.Pixels.Length; i++)
        {
            t.Pixels[i] = (i % 4) == 3 ? (byte)255 : shade;
        }

        return PngCodec.Encode(t);
    }

    private const string Folder = "/larkspurvine/CrossPromotion/Android";

    private void ServeList(string list, params string[] packages)
    {
        _server.Serve(Folder + "/Settings/crossPromo.txt", list);
        byte shade = 10;
        foreach (var p in packages)
        {
            _server.Serve(Folder + "/icons/" + Uri.EscapeDataString(p) + ".png", Png(8, 8, shade += 40));
        }
    }

    /// <summary>
    /// Builds the button inactive, so that server, store page and own package are set before the
    /// component is first enabled. The red tint and the authored sprite act as markers: showing an
    /// offer swaps the sprite and turns the tint white, so an untouched look can be told apart.
    /// </summary>
    private (SceneObject Button, CustomCrossPromo Promo, Image Image) Button(bool enabled = true, string? server = null)
    {
        var o = new SceneObject("MoreGames", null, active: false);
        var image = o.AddComponent<Image>();
        image.Color = Color.Red;
        var authored = new Sprite(new Texture2D(4, 4), "authored");
        image.Sprite = authored;
        var promo = o.AddComponent<CustomCrossPromo>();
        promo.promotionServer = server ?? _server.BaseAddress;
        promo.storePage = "https://store.example";
        promo.ApplicationPackage = Own;
        o.SetActive(enabled);
        return (o, promo, image);
    }

    /// <summary>Steps frames while the network answers, a bounded number of times.</summary>
    private bool Until(Func<bool> condition)
    {
        // At most 2000 rounds of one frame and a 2 ms sleep, so about 4 s or more of real time
        // before giving up. The frames also move game time on, so tests that count turns first
        // wait for Loaded, which ends the wait on the frame that logs the line.
        for (var i = 0; i < 2000 && !condition(); i++)
        {
            _run.Step();
            Thread.Sleep(2);
        }

        return condition();
    }

    private static void GiveConsent() => PrefStore.SetInt(SaveKeys.SetConsent, 1);

    /// <summary>
    /// The number of usable offers follows the word, as in Promotions3, and zero is logged too:
    /// this tells that loading is over, not that there is something to show.
    /// </summary>
    private bool Loaded() => DebugLog.Lines.Any(l => l.StartsWith("Promotions", StringComparison.Ordinal));

    [Theory]
    [InlineData("a.b\r\nc.d\ne.f\rg.h")]
    [InlineData("\n\na.b\r\n\r\nc.d\n\ne.f\r\rg.h\r\n")]
    [InlineData("a.b\rc.d\re.f\rg.h\r")]
    public void The_list_splits_at_any_mix_of_line_ends_and_drops_blank_entries(string text)
    {
        // A \r\n pair is one break, while \r\r or \n\n leaves an empty piece that is dropped, so
        // the three inputs give the same four names in order.
        Assert.Equal(["a.b", "c.d", "e.f", "g.h"], PromoAddresses.ParseList(text));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("\r\n\n\r", 0)]
    [InlineData(" spaced ", 1)]
    public void Empty_lists_yield_nothing_and_entries_stay_verbatim(string text, int count)
    {
        var list = PromoAddresses.ParseList(text);
        Assert.Equal(count, list.Count);
        if (count == 1)
        {
            Assert.Equal(" spaced ", list[0]);
        }
    }

    [Theory]
    [InlineData("com.x.y", "com.x.y")]
    [InlineData("a/b", "a%2Fb")]
    [InlineData("a?b&c=d#e", "a%3Fb%26c%3Dd%23e")]
    [InlineData("100% fun game", "100%25%20fun%20game")]
    public void Package_names_are_percent_encoded_wherever_they_go(string package, string encoded)
    {
        const string b = "http://promo.example";
        // A package name may hold characters that mean something in an address. In a?b&c=d#e a
        // bare & would end package_id early and a bare # would cut off the rest, hence %26 and
        // %23; a space becomes %20, not a plus sign.
        Assert.Equal(b + "/larkspurvine/CrossPromotion/Android/icons/" + encoded + ".png", PromoAddresses.Icon(b, true, "Android", package));
        Assert.Equal(b + "/larkspurvine/CrossPromotion/2D/Android/icons/" + encoded + ".png", PromoAddresses.Icon(b, false, "Android", package));
        Assert.Equal(b + "/ads_mgmt/controllers/set_ads_stats.php?package_id=" + encoded + "&click=0&impression=1", PromoAddresses.Impression(b, package));
        Assert.Equal(b + "/ads_mgmt/controllers/set_ads_stats.php?package_id=" + encoded + "&click=1&impression=0", PromoAddresses.Click(b, package));
        Assert.Equal("https://store.example/store/apps/details?id=" + encoded, PromoAddresses.StorePage("https://store.example/", package));
        Assert.Equal(b + "/larkspurvine/CrossPromotion/Android/Settings/crossPromo.txt", PromoAddresses.ListFile(b, true, "Android"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("ftp://promo.example")]
    [InlineData("file:///etc")]
    [InlineData("http://promo.example/?x=1")]
    public void Without_a_usable_server_one_line_is_logged_and_the_button_keeps_its_look(string server)
    {
        var (_, promo, image) = Button(server: server);
        var look = image.Sprite;
        // 7 s is past two 3-second turns, so the index of -1 below shows that no turn took place,
        // not that the first was still due.
        _run.StepSeconds(7f);

        Assert.Single(DebugLog.Lines, l => l.StartsWith("CustomCrossPromo: ", StringComparison.Ordinal));
        Assert.Contains("CustomCrossPromoStarted..", DebugLog.Lines);
        Assert.Same(look, image.Sprite);
        Assert.Equal(Color.Red, image.Color);
        Assert.Empty(_server.Requests);
        Assert.Equal(-1, promo.currentPromotionIndex);
    }

    [Fact]
    public void Three_promotions_cycle_every_three_seconds_with_one_impression_each_per_enable()
    {
        GiveConsent();
        // The own package is listed and its icon is fetched, which makes four icon requests, but
        // it is left out of the rotation, which makes Promotions3.
        ServeList($"one.app\r\n{Own}\ntwo.app\r\rthree.app\n", "one.app", Own, "two.app", "three.app");
        var (button, promo, image) = Button();
        Assert.True(Until(Loaded));
        Assert.Contains("Promotions3", DebugLog.Lines);
        Assert.Equal(4, _server.Count(r => r.Contains("/icons/", StringComparison.Ordinal)));

        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The checks fall 0.1 s either side of each turn: 2.9 and 3.1, 5.9 and 6.1, 8.9 and
            // 9.1, 11.9 and 12.1. Just before a turn the index is still the previous one: -1, then
            // 0, 1 and 2 from (i - 1) % 3.
            _run.StepSeconds(i == 0 ? 2.9f : 2.8f);
            Assert.Equal(i == 0 ? -1 : (i - 1) % 3, promo.currentPromotionIndex);
            _run.StepSeconds(0.2f);
            shown.Add(CustomCrossPromo.promotionalSprites![promo.currentPromotionIndex]._package);
            Assert.Same(CustomCrossPromo.promotionalSprites[promo.currentPromotionIndex]._sprite, image.Sprite);
            Assert.Equal(Color.White, image.Color);
        }

        Assert.Equal(["one.app", "two.app", "three.app", "one.app"], shown);
        // Four turns showed one.app twice, yet three reports are due: an offer that comes round
        // again under the same enable is not reported again.
        bool Impressions(int n) => _server.Count(r => r.EndsWith("&click=0&impression=1", StringComparison.Ordinal)) == n;
        Assert.True(Until(() => Impressions(3)));
        Assert.DoesNotContain(_server.Requests, r => r.Contains("package_id=" + Own, StringComparison.Ordinal));

        // A new enable reports again but downloads nothing.
        var downloads = _server.Count(r => r.Contains("/icons/", StringComparison.Ordinal) || r.EndsWith(".txt", StringComparison.Ordinal));
        button.SetActive(false);
        _run.StepSeconds(6f);
        // 6 s would hold two turns, but a disabled button stays at index 0, where the fourth turn
        // left it.
        Assert.Equal(0, promo.currentPromotionIndex);
        button.SetActive(true);
        // Three turns show each offer once more, which raises the total from 3 to 6.
        _run.StepSeconds(9.1f);
        Assert.True(Until(() => Impressions(6)));
        Assert.Equal(downloads, _server.Count(r => r.Contains("/icons/", StringComparison.Ordinal) || r.EndsWith(".txt", StringComparison.Ordinal)));
        Assert.False(Impressions(7));
    }

    [Fact]
    public void Each_tap_reports_one_click_and_opens_the_store_page()
    {
        GiveConsent();
        ServeList("odd name/?&#%", "odd name/?&#%");
        var (_, promo, _) = Button();
        promo.onClick(); // Nothing on show yet: nothing happens.
        Assert.True(Until(Loaded));
        _run.StepSeconds(3.1f);

        promo.onClick();
        promo.onClick();

        // The name is escaped exactly once: a second pass would turn %20 into %2520 and match
        // nothing here.
        const string encoded = "odd%20name%2F%3F%26%23%25";
        Assert.True(Until(() => _server.Count(r => r.EndsWith("&click=1&impression=0", StringComparison.Ordinal)) == 2));
        Assert.Contains(_server.Requests, r => r == Folder + "/icons/" + encoded + ".png");
        Assert.All(_server.Requests.Where(r => r.Contains("package_id=", StringComparison.Ordinal)),
            r => Assert.StartsWith("/ads_mgmt/controllers/set_ads_stats.php?package_id=" + encoded + "&click=", r));
        Assert.Equal(2, _world.Opened.Count);
        Assert.All(_world.Opened, u => Assert.Equal("https://store.example/store/apps/details?id=" + encoded, u));
    }

    [Fact]
    public void Without_consent_offers_show_and_open_but_nothing_is_reported_until_consent()
    {
        ServeList("one.app\ntwo.app\nthree.app", "one.app", "two.app", "three.app");
        var (_, promo, image) = Button();
        Assert.True(Until(Loaded));
        _run.StepSeconds(9.1f);
        Assert.Equal(2, promo.currentPromotionIndex);
        Assert.Same(CustomCrossPromo.promotionalSprites![2]._sprite, image.Sprite);
        promo.onClick();
        Assert.Equal(["https://store.example/store/apps/details?id=three.app"], _world.Opened);

        // Once the player agrees, the next offer on show is the first one reported.
        GiveConsent();
        // The turn at 12 s wraps round to index 0, so one.app is reported. The three turns and the
        // tap made before consent are not sent late, or the comparison below would find more than
        // one request.
        _run.StepSeconds(3f);
        Assert.True(Until(() => _server.Requests.Any(r => r.Contains("package_id=", StringComparison.Ordinal))));
        Assert.Equal(["/ads_mgmt/controllers/set_ads_stats.php?package_id=one.app&click=0&impression=1"],
            _server.Requests.Where(r => r.Contains("package_id=", StringComparison.Ordinal)));
    }

    [Fact]
    public void Bad_icons_are_skipped_with_a_line_each_and_the_rest_still_rotates()
    {
        // The first four entries each fail differently: no file at the address, bytes that are not
        // a PNG, one byte over the download limit, and one pixel over the allowed side.
        _server.Serve(Folder + "/Settings/crossPromo.txt", "missing.app\nnotpng.app\nhuge.app\nwide.app\ngood.app\n");
        _server.Serve(Folder + "/icons/notpng.app.png", "GIF89a not a png");
        _server.Serve(Folder + "/icons/huge.app.png", new byte[CustomCrossPromo.IconMaxBytes + 1]);
        _server.Serve(Folder + "/icons/wide.app.png", Png(CustomCrossPromo.IconMaxSide + 1, 1, 80));
        _server.Serve(Folder + "/icons/good.app.png", Png(8, 8, 120));
        var (_, promo, image) = Button();

        Assert.True(Until(Loaded));
        Assert.Contains("Promotions1", DebugLog.Lines);
        Assert.Equal(4, DebugLog.Lines.Count(l => l.StartsWith("Error .. ", StringComparison.Ordinal)));
        _run.StepSeconds(3.1f);
        Assert.Equal("good.app", CustomCrossPromo.promotionalSprites![promo.currentPromotionIndex]._package);
        Assert.Equal(8, image.Sprite!.Texture.Width);
    }

    [Fact]
    public void A_long_list_is_cut_and_the_icons_together_stay_within_their_memory_budget()
    {
        var names = Enumerable.Range(0, CustomCrossPromo.MaxListEntries + 10).Select(i => "app" + i).ToArray();
        _server.Serve(Folder + "/Settings/crossPromo.txt", string.Join("\n", names));
        var big = Png(CustomCrossPromo.IconMaxSide, CustomCrossPromo.IconMaxSide, 90);
        foreach (var n in names)
        {
            _server.Serve(Folder + "/icons/" + n + ".png", big);
        }

        Button();
        Assert.True(Until(Loaded));

        Assert.Contains("CustomCrossPromo: the list holds 60 entries; the last 10 are dropped", DebugLog.Lines);
        Assert.Equal(CustomCrossPromo.MaxListEntries, _server.Count(r => r.Contains("/icons/", StringComparison.Ordinal)));
        var iconBytes = 4L * CustomCrossPromo.IconMaxSide * CustomCrossPromo.IconMaxSide;
        // A decoded icon costs 4 bytes a pixel however small its file is, and an icon fits whole
        // or not at all, so the division rounds down. The icons are equal in size, so the other
        // MaxListEntries - fit entries must each log a skip.
        var fit = (int)(CustomCrossPromo.IconMemoryBudget / iconBytes);
        Assert.Contains("Promotions" + fit, DebugLog.Lines);
        Assert.Equal(CustomCrossPromo.MaxListEntries - fit, DebugLog.Lines.Count(l => l.Contains("MiB; skipped", StringComparison.Ordinal)));
        Assert.InRange(CustomCrossPromo.promotionalSprites!.Sum(p => 4L * p._sprite.Texture.Width * p._sprite.Texture.Height), 1, CustomCrossPromo.IconMemoryBudget);
    }

    [Fact]
    public void An_unreachable_or_silent_list_logs_an_error_and_tries_again_on_the_next_enable()
    {
        _server.Silent[Folder + "/Settings/crossPromo.txt"] = true;
        var (button, _, image) = Button();
        var look = image.Sprite;
        Assert.True(Until(() => DebugLog.Lines.Any(l => l.StartsWith("Error .. ", StringComparison.Ordinal))));
        _run.StepSeconds(4f);
        Assert.Same(look, image.Sprite);

        _server.Silent.Clear();
        ServeList("back.app", "back.app");
        // Enabling is what starts a load, so the button goes off and on to set off the second try.
        // The wait below relies on the failed try having logged no Promotions line.
        button.SetActive(false);
        button.SetActive(true);
        Assert.True(Until(Loaded));
        Assert.Contains("Promotions1", DebugLog.Lines);
    }

    [Fact]
    public void Only_the_own_package_rotates_nothing_and_logs_each_turn()
    {
        ServeList(Own, Own);
        var (_, _, image) = Button();
        var look = image.Sprite;
        Assert.True(Until(Loaded));
        Assert.Contains("Promotions0", DebugLog.Lines);
        _run.StepSeconds(6.1f);
        // Turns still come at 3 and 6 s with an empty rotation; each logs one error and leaves
        // sprite and tint alone.
        Assert.Equal(2, DebugLog.Lines.Count(l => l.StartsWith("Error in verifyTextures:", StringComparison.Ordinal)));
        Assert.Same(look, image.Sprite);
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void Fifty_lying_icons_keep_the_client_within_a_hundred_megabytes()
    {
        // Half claim 2 GiB of image data in an 87-byte file, half inflate to 16 MiB for a 4 MiB picture.
        var liar = Png(1, 1, 50);
        // Offset 33 is the first chunk after the 8-byte signature and the 25-byte IHDR chunk
        // (length 4, type 4, data 13, CRC 4). Its length field now claims 2,147,483,632 bytes,
        // which a reader that allocates by the claim would ask for.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(liar.AsSpan(33), 0x7FFF_FFF0);
        var bomb = Bomb(CustomCrossPromo.IconMaxSide, 16 << 20);
        Assert.InRange(bomb.Length, 1, CustomCrossPromo.IconMaxBytes);
        var names = Enumerable.Range(0, CustomCrossPromo.MaxListEntries).Select(i => "liar" + i).ToArray();
        _server.Serve(Folder + "/Settings/crossPromo.txt", string.Join("\n", names));
        for (var i = 0; i < names.Length; i++)
        {
            _server.Serve(Folder + "/icons/" + names[i] + ".png", i % 2 == 0 ? liar : bomb);
        }

        // Read after the served files are built, so building them does not count. The figure is a
        // running total for the whole process, server included, and collections do not lower it.
        // The 25 bombs inflated in full would alone add 25 x 16 = 400 MiB, four times the limit.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        Button();
        Assert.True(Until(Loaded));
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Contains("Promotions0", DebugLog.Lines);
        Assert.Equal(names.Length, DebugLog.Lines.Count(l => l.StartsWith("Error .. ", StringComparison.Ordinal)));
        Assert.InRange(allocated, 0, 100L * 1024 * 1024);
    }

    /// <summary>A square RGBA PNG whose one data chunk inflates to <paramref name="inflated"/> zero bytes.</summary>
    private static byte[] Bomb(int side, int inflated)
    {
        using var data = new MemoryStream();
        // This stream must be closed before data is read, because the last compressed bytes are
        // written on disposal; leaveOpen keeps data usable afterwards.
        using (var z = new System.IO.Compression.ZLibStream(data, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(new byte[inflated]);
        }

        var png = Png(side, side, 0);
        var idatAt = 33;
        // Steps from chunk to chunk: each takes 12 bytes for length, type and CRC plus its data,
        // so one with 4 data bytes moves the offset by 16. What stands before IDAT is kept, so the
        // header still states the full picture size.
        while (System.Text.Encoding.ASCII.GetString(png, idatAt + 4, 4) != "IDAT")
        {
            idatAt += 12 + System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(idatAt));
        }

        using var file = new MemoryStream();
        file.Write(png, 0, idatAt);
        var length = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, (int)data.Length);
        file.Write(length);
        file.Write("IDAT"u8);
        file.Write(data.ToArray());
        file.Write(new byte[4]); // The decoder does not check the CRC.
        file.Write([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82]);
        return file.ToArray();
    }
}

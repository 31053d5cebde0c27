using System.Text.Json.Nodes;

namespace Zuppets.Desktop.Tests.Window;

/// <summary>
/// A scripted visit to the lobby's shop and settings in the real game: a gold video, a hint pen for gold, hearts by
/// video until today's limit refuses, both volumes, and a coupon typed in Hangul; the save and the settings file
/// then hold every result. The player has finished the tutorial, so the lobby is free to use.
/// </summary>
public sealed class ShopScriptTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"zuppets-shop-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    // One video offer: its card, the confirmation, the card's close once the ring is full, the message.
    private static string Video(int x) => $"tap {x} 598\nwait 0.6\ntap BtnBuy\nwait 1.2\ntap AdClose\nwait 0.8\ntap BtnOk\nwait 0.5\n";

    [Fact]
    public void TheShopVideosSettingsAndACouponEndUpInTheSave()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "services.json"), "{ \"ad_video_seconds\": 0.5, \"time_endpoint\": \"http://127.0.0.1:9\" }");
        string script = "await ShopBtn\nwait 2\ntap ShopBtn\nwait 1.2\n" + Video(640)
            + "tap Tab2\nwait 0.8\ntap 640 598\nwait 0.6\ntap BtnBuy\nwait 0.8\ntap BtnOk\nwait 0.5\n"
            + "tap Tab1\nwait 0.8\n" + Video(364) + Video(364) + Video(364)
            + "tap 364 598\nwait 0.6\ntap BtnBuy\nwait 0.8\nexpect BtnOk\ntap BtnOk\nwait 0.5\ntap ShopExitBtn\nwait 0.8\n"
            + "tap SettingBtn\nwait 1\ndrag 570 332 350 332 0.4\ndrag 570 472 460 472 0.4\ntap SettingCloseBtn\nwait 0.8\n"
            + "tap SettingBtn\nwait 1\ntap CouponBtn\nwait 0.8\ntype 주펫친구\ntap CouponYes\nwait 1.2\ntap BtnOk\nwait 0.6\ntap SettingCloseBtn\nwait 0.8\nquit\n";
        string file = Path.Combine(folder, "shop.txt");
        File.WriteAllText(file, script);
        GameProcess.Result run = GameProcess.Run("--data-dir", folder, "--scene", "LobbyScene", "--lang", "ko", "--progress", "0", "1", "--fast", "--script", file);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");

        GameProcess.Result show = GameProcess.Run("save", "show", "--data-dir", folder);
        Assert.True(show.ExitCode == 0, show.Stderr);
        JsonNode save = JsonNode.Parse(show.Stdout);
        JsonArray items = save["item_data"]["item_num"].AsArray();
        // 100 for the first stage the progress cleared, then the gold video, the hint pen and the coupon.
        Assert.Equal(100 + 300 - 200 + 500, (int)items[0]);
        Assert.Equal(5 + 3, (int)items[1]);
        Assert.Equal(1, (int)items[3]);
        Assert.Equal(new[] { 1, 3, 0, 0, 0, 0 }, save["saw_ad_data"]["saw_ad_num"].AsArray().Select(n => (int)n));
        Assert.Equal(1, (int)save["coupon_data"]["got_coupon_items"][0]);

        JsonNode settings = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "setting.json")));
        Assert.InRange((float)settings["sound_volume_bg"], 0.2f, 0.45f);
        Assert.InRange((float)settings["sound_volume_ef"], 0.55f, 0.75f);
    }
}

/*
 * Starts the built game on an empty folder, lets a script tap through sign-in and terms to the
 * lobby, then checks what was saved. Both tests go the same way: write the script, play it, print
 * the save with a second run on the same folder, and read preferences.json. The script's last
 * expect makes the exit code non-zero when the lobby was not reached.
 */
namespace Zuppets.Desktop.Tests.Window;

/// <summary>The real game on a fresh data folder, played through its intro by a script as a child would tap it.</summary>
public sealed class IntroScriptTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder and a first start.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"zuppets-intro-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_fresh_desktop_install_signs_in_as_guest_through_the_terms_and_reaches_the_lobby()
    {
        Directory.CreateDirectory(folder);
        string script = Path.Combine(folder, "intro.txt");
        // Order and waits follow the screens: a tap on a name that is not there ends the run with
        // a failure status.
        File.WriteAllText(script, """
            wait 5.5
            tap GuestBtn
            wait 0.5
            tap PopupQAlarm/Panel/BtnTrue
            wait 2
            tap CheckL
            tap CheckR
            wait 0.5
            tap PopupTerms/Panel/BtnOk
            wait 2.5
            tap GameStartBtn
            wait 5
            expect LobbyMgr
            quit
            """);
        // The clock asks only this machine, where nobody answers.
        GameProcess.Result run = GameProcess.Run("--data-dir", folder, "--fast", "--clock-url", "http://127.0.0.1:9/", "--script", script);
        // The game's error output goes into the message, as it tells which step failed.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");

        // A separate process reads the save, so this checks what reached the disk and not what the
        // game held in memory.
        GameProcess.Result show = GameProcess.Run("save", "show", "--data-dir", folder);
        Assert.True(show.ExitCode == 0, show.Stderr);
        Assert.Contains("\"item_num\"", show.Stdout);
        Assert.Contains("GUEST", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }

    [Fact]
    public void A_new_google_account_on_android_accepts_the_terms_gets_the_gift_and_reaches_the_lobby()
    {
        Directory.CreateDirectory(folder);
        string script = Path.Combine(folder, "google.txt");
        // Unlike the guest's way in, this one has no PopupQAlarm to confirm, but closes
        // PopupException after the terms.
        File.WriteAllText(script, """
            wait 5.5
            tap GoogleBtn
            wait 3
            tap CheckL
            tap CheckR
            wait 0.5
            tap PopupTerms/Panel/BtnOk
            wait 1.5
            tap PopupException/BtnOk
            wait 2.5
            tap GameStartBtn
            wait 5
            expect LobbyMgr
            quit
            """);
        GameProcess.Result run = GameProcess.Run("--data-dir", folder, "--fast", "--platform", "android", "--clock-url", "http://127.0.0.1:9/", "--script", script);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");

        GameProcess.Result show = GameProcess.Run("save", "show", "--data-dir", folder);
        Assert.True(show.ExitCode == 0, show.Stderr);
        Assert.Contains("GOOGLE", File.ReadAllText(Path.Combine(folder, "preferences.json")));
        // The welcome gold is the first count (gold) of the saved ledger.
        Assert.Equal(500, System.Text.Json.Nodes.JsonNode.Parse(show.Stdout)!["item_data"]!["item_num"]![0]!.GetValue<int>());
    }
}

using System.Diagnostics;
using System.Text.Json.Nodes;
using Zuppets.Desktop.Tests.Window;
using Zuppets.Game.Save;

namespace Zuppets.Desktop.Tests.Files;

/// <summary>A game killed at any moment (kill -9) leaves a user file that reads, and progress never goes back.</summary>
public sealed class KillTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"zuppets-kill-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void KilledAtRandomMomentsTheSaveReadsAndProgressOnlyGrows()
    {
        Directory.CreateDirectory(folder);
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int stars = -1;
        for (int run = 0; run < 4; run++)
        {
            // The last run's log must not answer for this one.
            File.Delete(Path.Combine(folder, "zuppets.log"));
            using (Process game = GameProcess.Start("--data-dir", folder, "--stage", "0", "0", "--autoplay", "--fast", "--frames", "1000000"))
            {
                _ = game.StandardOutput.ReadToEndAsync();
                _ = game.StandardError.ReadToEndAsync();
                // Killed at a random moment of play (the first run paints the art before it plays, for as long as that takes).
                bool playing = GameProcess.WaitUntil(game, () => Logged("Game Data Loaded"));
                Thread.Sleep(random.Next(5000));
                Assert.True(playing && !game.HasExited, $"run {run} did not play (seed {seed})");
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
            if (!File.Exists(Path.Combine(folder, UserDataMgr.USER_FILE)))
                continue;
            var shown = new StringWriter();
            var error = new StringWriter();
            Assert.True(SaveShowCommand.Run(folder, null, shown, error) == SaveShowCommand.EXIT_OK, $"run {run} (seed {seed}): {error}");
            int now = JsonNode.Parse(shown.ToString())!["chapter_data"]!["chapter_stars"]!.AsArray()
                .Sum(c => c!["stage_stars"]!.AsArray().Sum(s => (int)s!));
            Assert.True(now >= stars, $"run {run} (seed {seed}): stars went from {stars} to {now}");
            stars = now;
        }
        Assert.True(stars >= 0, $"no user file was written in four runs (seed {seed})");
    }

    // The log of the running game holds the line (each run starts its own log).
    private bool Logged(string text)
    {
        try
        {
            using var log = new FileStream(Path.Combine(folder, "zuppets.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(log).ReadToEnd().Contains(text);
        }
        catch (IOException)
        {
            return false;
        }
    }
}

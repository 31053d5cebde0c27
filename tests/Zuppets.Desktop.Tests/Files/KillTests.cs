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
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int stars = -1;
        for (int run = 0; run < 4; run++)
        {
            using (Process game = GameProcess.Start("--data-dir", folder, "--stage", "0", "0", "--autoplay", "--fast", "--frames", "1000000"))
            {
                _ = game.StandardOutput.ReadToEndAsync();
                _ = game.StandardError.ReadToEndAsync();
                // The first run paints the art before it plays.
                Thread.Sleep((run == 0 ? 6000 : 3000) + random.Next(4000));
                Assert.False(game.HasExited, $"run {run} ended by itself (seed {seed})");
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
}

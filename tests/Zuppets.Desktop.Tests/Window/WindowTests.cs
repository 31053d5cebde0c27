/*
 * Runs the game through GameProcess and judges it from outside, by its exit code, output, log and
 * the screenshots it writes, which PngReader loads. Screenshot and ScreenshotOf play a fixed
 * number of frames without a script; other tests write a script file and check how it ended. The
 * class fixture gives them one shared data folder and deletes it after the last test. The
 * first-start test uses a subfolder of its own, so art painted by other tests is not there for it.
 */
using Zuppets.Desktop.Tests.Imaging;

namespace Zuppets.Desktop.Tests.Window;

/// <summary>Runs the real game window on a (virtual) screen and checks what it drew.</summary>
public sealed class WindowTests(WindowTests.DataFolder data) : IClassFixture<WindowTests.DataFolder>
{
    /// <summary>One data folder for the class, so the art is painted by the first run and only loaded after.</summary>
    public sealed class DataFolder : IDisposable
    {
        /// <summary>
        /// System.IO has to be written out because this property, also called Path, hides the class
        /// of that name. Only the name is made here, not the folder.
        /// </summary>
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"zuppets-window-{Guid.NewGuid():N}");

        public void Dispose()
        {
            // The folder is missing if no test got as far as creating it.
            if (Directory.Exists(Path))
                Directory.Delete(Path, recursive: true);
        }
    }

    private readonly string folder = data.Path;

    private PngReader Screenshot(params string[] extra) => ScreenshotOf(folder, "120", extra);

    private PngReader ScreenshotOf(string dataFolder, string frames, params string[] extra)
    {
        // A new name for each shot, so an older picture cannot pass for this run's. It goes into
        // the shared folder even when the game uses another data folder.
        string png = Path.Combine(folder, $"shot-{Guid.NewGuid():N}.png");
        GameProcess.Result run = GameProcess.Run(["--data-dir", dataFolder, "--fast", "--frames", frames, "--screenshot", png, .. extra]);
        // Checked before loading, so a failed run shows its error output and not just a missing
        // picture.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        return PngReader.Load(png);
    }

    /// <summary>
    /// The margin lets nearly black pixels count as black.
    /// </summary>
    private static bool IsBlack((byte R, byte G, byte B) p) => p.R < 8 && p.G < 8 && p.B < 8;

    [Fact]
    public void DefaultWindowShotIsAFullPicture()
    {
        // Has to come first: this run of the game writes the log read below.
        AssertFullPicture(Screenshot());
        string log = File.ReadAllText(Path.Combine(folder, "zuppets.log"));
        Assert.Contains("font ", log);
    }

    // A first start paints the art for seconds: its very first frame is already the whole loading screen.
    [Fact]
    public void FirstFrameOfAFirstStartFillsTheWindow() =>
        AssertFullPicture(ScreenshotOf(Path.Combine(folder, "first-start"), "1"));

    private static void AssertFullPicture(PngReader png)
    {
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        // Every fourth pixel each way gives 320 × 180 samples, and more than 16 different colours
        // must turn up among them.
        for (int y = 0; y < png.Height; y += 4)
            for (int x = 0; x < png.Width; x += 4)
                colours.Add(png.Pixel(x, y));
        Assert.True(colours.Count > 16, $"only {colours.Count} colours: the frame looks blank");
        // The samples lie 2 pixels in from the edges. One black sample is enough to fail, as a bar
        // on that side would cause it.
        Assert.False(IsBlack(png.Pixel(2, 2)) || IsBlack(png.Pixel(1277, 717)) || IsBlack(png.Pixel(1277, 2)), "a corner is black: the picture does not fill a 16:9 window");
    }

    [Fact]
    public void SquareWindowHasBarsAboveAndBelow()
    {
        PngReader png = Screenshot("--windowed", "1000x1000");
        Assert.Equal((1000, 1000), (png.Width, png.Height));
        // 1000 / (16/9) = 562 picture rows, 219 black rows above and below.
        foreach (int x in new[] { 0, 500, 999 })
        {
            // The top bar covers rows 0 to 218 and the bottom one 781 to 999. Rows 216 and 783
            // keep 2 rows away from the picture, so a blended edge does not matter.
            Assert.True(IsBlack(png.Pixel(x, 0)) && IsBlack(png.Pixel(x, 216)), $"no top bar at x {x}");
            Assert.True(IsBlack(png.Pixel(x, 783)) && IsBlack(png.Pixel(x, 999)), $"no bottom bar at x {x}");
        }
        // A row belongs to the picture if any of its 100 samples, 10 pixels apart, is not black.
        // The range around 562 leaves room for rounding and for a few dark rows in the art.
        int pictureRows = Enumerable.Range(0, 1000).Count(y => !Enumerable.Range(0, 100).All(i => IsBlack(png.Pixel(i * 10, y))));
        Assert.InRange(pictureRows, 555, 566);
    }

    // A press and release inside one frame (a touchpad tap) never shows in the frame's poll of the mouse: it is caught
    // from the window's button events. The stage's pause button opens its popup on one click.
    [Fact]
    public void APressAndReleaseInsideOneFrameIsOneClick()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "quick-click.txt");
        // The stage gets 8 seconds to load before the click. If the popup does not open, expect
        // ends the run with a non-zero status.
        File.WriteAllText(file, "wait 8\nclick 1224 42\nwait 0.5\nexpect PopupGamePause\nquit\n");
        GameProcess.Result run = GameProcess.Run("--data-dir", folder, "--fast", "--stage", "0", "0", "--script", file);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        // Exactly one such line is allowed, so the click is neither lost nor reported twice.
        string caught = Assert.Single(run.Stderr.Split('\n'), l => l.Contains("pressed and released between two frames"));
        Assert.Contains("input: 1 click(s)", caught);
    }

    /// <summary>
    /// In the second case the failed expect ends the run with 3 before quit can end it with 0.
    /// </summary>
    [Theory]
    [InlineData("frames 3\ntap 640 360\ndrag 100 100 300 100 0.1\ntype 안녕\nquit\n", 0)]
    [InlineData("frames 2\nexpect NoSuchObject\nquit\n", 3)]
    public void ScriptsPlayAndReportMissingObjects(string script, int exitCode)
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "input.txt");
        File.WriteAllText(file, script);
        string shot = Path.Combine(folder, "script.png");
        GameProcess.Result run = GameProcess.Run("--data-dir", folder, "--fast", "--script", file, "--screenshot", shot);
        Assert.True(run.ExitCode == exitCode, $"exit {run.ExitCode}\n{run.Stderr}");
        Assert.True(File.Exists(shot), "the last frame is saved however the script ends");
        if (exitCode == 3)
            Assert.Contains("expected an active object named NoSuchObject", run.Stderr);
    }

    [Fact]
    public void F11FillsTheScreenAndGivesTheWindowBack()
    {
        // The first picture is taken by the script while the window is full screen, the second by
        // the command-line option when the run ends, after F11 was pressed again.
        string full = Path.Combine(folder, $"full-{Guid.NewGuid():N}.png"), back = Path.Combine(folder, $"back-{Guid.NewGuid():N}.png");
        string file = Path.Combine(folder, $"f11-{Guid.NewGuid():N}.txt");
        // The 20 frames after each F11 give the window time to change size before the picture is
        // taken.
        File.WriteAllText(file, $"frames 5\nkey F11\nframes 20\nscreenshot {full}\nkey F11\nframes 20\nquit\n");
        GameProcess.Result run = GameProcess.Run("--data-dir", folder, "--fast", "--script", file, "--screenshot", back);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        PngReader fullShot = PngReader.Load(full), backShot = PngReader.Load(back);
        // The virtual screen is 1920×1080.
        Assert.Equal((1920, 1080), (fullShot.Width, fullShot.Height));
        // This is the default window size, the same as before the first F11.
        Assert.Equal((1280, 720), (backShot.Width, backShot.Height));
    }

    [Fact]
    public void HelpExitsZeroAndBadOptionsExitTwo()
    {
        // Help goes to standard output with status 0 and complaints go to standard error with
        // status 2, so a calling program can tell them apart.
        GameProcess.Result help = GameProcess.Run("--help");
        Assert.Equal(0, help.ExitCode);
        Assert.Contains("--screenshot FILE", help.Stdout);

        GameProcess.Result bad = GameProcess.Run("--no-such-option");
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("unknown option '--no-such-option'", bad.Stderr);

        // A known option with a value it cannot read gets the same status as an unknown option.
        GameProcess.Result badValue = GameProcess.Run("--windowed", "big");
        Assert.Equal(2, badValue.ExitCode);
    }
}

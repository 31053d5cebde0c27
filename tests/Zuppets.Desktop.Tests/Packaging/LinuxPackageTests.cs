/*
 * Runs the packaging script and follows its result through a whole life: unpack, check the
 * contents, play to a screenshot, install, uninstall. The steps form one long test because each
 * needs what the one before left on disk. Unpacked files, game data and a made-up home all live
 * under one temporary folder, which Dispose removes. Run and RunAsUser prepare a process and hand
 * it to Wait, which turns a timeout or a non-zero exit into a test failure.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using Zuppets.Desktop.Tests.Imaging;
using Zuppets.Desktop.Tests.Window;

namespace Zuppets.Desktop.Tests.Packaging;

/// <summary>Builds the Linux package as a parent would get it, unpacks it into an empty folder and plays it without .NET.</summary>
public sealed class LinuxPackageTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps runs from meeting each other's files; xUnit calls
    /// Dispose even after a failed assertion.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"zuppets-package-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void UnpackedPackageStartsWithoutDotnetAndInstallsForOneUser()
    {
        // On other systems the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        string repo = RepositoryRoot();
        // The script's last output line names the archive; it is combined with the repository root
        // below, so a relative path works.
        string archive = Run(repo, "bash", "package.sh", "linux").Trim().Split('\n')[^1];
        string unpacked = Path.Combine(folder, "unpacked");
        using (var gzip = new GZipStream(File.OpenRead(Path.Combine(repo, archive)), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, Directory.CreateDirectory(unpacked).FullName, overwriteFiles: false);
        // Single also checks that the archive unpacks to exactly one top folder.
        string game = Directory.GetDirectories(unpacked).Single();
        foreach (string part in new[] { "zuppets", "PLAYING.txt", "install.sh", "uninstall.sh", "zuppets.desktop.in", "icons/zuppets-256.png", "licenses/NOTICES.txt", "licenses/SDL2-LICENSE.txt" })
            Assert.True(File.Exists(Path.Combine(game, part)), $"the package lacks {part}");

        // No dotnet anywhere on the way: an empty PATH and no runtime folder hint.
        string empty = Directory.CreateDirectory(Path.Combine(folder, "empty-path")).FullName;
        string png = Path.Combine(folder, "shot.png");
        // The picture is taken once the title offers its sign-in button: a fixed frame could land on the black of
        // the intro's fade-in, which follows the first start's painting after a time that depends on the machine.
        string script = Path.Combine(folder, "shot.txt");
        File.WriteAllText(script, $"await GuestBtn\nwait 1\nscreenshot {png}\nquit\n");
        // env and the game are given by full path because the child's PATH leads to an empty
        // folder; -u drops DOTNET_ROOT from what it inherits.
        GameProcess.Result run = GameProcess.RunCommand(["/usr/bin/env", "-u", "DOTNET_ROOT", $"PATH={empty}", Path.Combine(game, "zuppets"),
            "--data-dir", Path.Combine(folder, "data"), "--fast", "--script", script]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        PngReader shot = PngReader.Load(png);
        // Sampling every eighth pixel both ways is enough to tell a painted title from a blank or
        // nearly flat frame.
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < shot.Height; y += 8)
            for (int x = 0; x < shot.Width; x += 8)
                colours.Add(shot.Pixel(x, y));
        Assert.True(colours.Count > 16, $"only {colours.Count} colours: the packaged game drew a blank frame");

        string home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
        // A save planted before the install must outlive both install and uninstall; the last
        // assertion reads it again.
        string saves = Directory.CreateDirectory(Path.Combine(home, ".local/share/Zuppets")).FullName;
        File.WriteAllText(Path.Combine(saves, "data.json"), "progress");
        RunAsUser(home, "sh", Path.Combine(game, "install.sh"));
        string entry = File.ReadAllText(Path.Combine(home, ".local/share/applications/zuppets.desktop"));
        // The menu entry must carry the full path with the home folder filled in.
        Assert.Contains($"Exec={home}/.local/lib/zuppets/zuppets", entry);
        Assert.True(File.Exists(Path.Combine(home, ".local/share/icons/hicolor/48x48/apps/zuppets.png")));
        Assert.True(File.Exists(Path.Combine(home, ".local/bin/zuppets")));

        // The uninstaller runs from its installed copy, so install.sh has to bring it along, and
        // it removes the very folder it was started from.
        RunAsUser(home, "sh", Path.Combine(home, ".local/lib/zuppets/uninstall.sh"));
        Assert.False(File.Exists(Path.Combine(home, ".local/share/applications/zuppets.desktop")));
        Assert.False(Directory.Exists(Path.Combine(home, ".local/lib/zuppets")));
        Assert.False(File.Exists(Path.Combine(home, ".local/share/icons/hicolor/48x48/apps/zuppets.png")));
        Assert.Equal("progress", File.ReadAllText(Path.Combine(saves, "data.json")));
    }

    /// <summary>
    /// Points HOME at the test folder and drops XDG_DATA_HOME, since a value inherited from the
    /// developer's session could name a place outside it.
    /// </summary>
    private static void RunAsUser(string home, string program, string script)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script);
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");
        Wait(start, 60);
    }

    private static string Run(string workingFolder, string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = workingFolder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args)
            start.ArgumentList.Add(a);
        // Building the package gets ten minutes, while the install scripts get one.
        return Wait(start, 600);
    }

    private static string Wait(ProcessStartInfo start, int seconds)
    {
        using Process process = Process.Start(start)!;
        // Both streams are read while the process runs; a full pipe that nobody empties would
        // block it and end in a false timeout.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(seconds * 1000))
        {
            // The script starts processes of its own, so the whole tree has to go, not just the
            // shell.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{start.FileName} {string.Join(' ', start.ArgumentList)} did not finish within {seconds} s");
        }
        Assert.True(process.ExitCode == 0, $"{start.FileName} {string.Join(' ', start.ArgumentList)}: exit {process.ExitCode}\n{stderr.Result}");
        return stdout.Result;
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the root until a folder holds package.sh.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "package.sh")))
                return dir.FullName;
        throw new InvalidOperationException("package.sh not found above the test folder");
    }
}

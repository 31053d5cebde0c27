using System.Diagnostics;

namespace Zuppets.Desktop.Tests.Window;

/// <summary>Starts the real zuppets executable built beside the tests, on a virtual screen when there is no display.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    private static readonly string Executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "zuppets.exe" : "zuppets");

    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(4);

    public static Result Run(params string[] args) => RunCommand([Executable, .. args]);

    /// <summary>Runs a command line (a program and its arguments) the way the game is run, on a virtual screen when needed.</summary>
    public static Result RunCommand(IReadOnlyList<string> command) => RunCommand(command, null);

    /// <summary>Starts the game and leaves it running; the caller reads its output and ends it.</summary>
    public static Process Start(params string[] args) => StartCommand([Executable, .. args]);

    /// <summary>Starts the game with extra environment variables and leaves it running.</summary>
    public static Process StartWith(IReadOnlyDictionary<string, string> environment, params string[] args) => StartCommand([Executable, .. args], environment);

    /// <summary>Waits (within the time limit) until the condition holds or the game has ended; false when it ended first.</summary>
    public static bool WaitUntil(Process game, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (game.HasExited || clock.Elapsed > TimeLimit)
                return condition();
            Thread.Sleep(50);
        }
        return true;
    }

    private static Result RunCommand(IReadOnlyList<string> command, IReadOnlyDictionary<string, string> environment)
    {
        using Process process = StartCommand(command, environment);
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        // Generous: a busy machine paints the first start's art several times slower than an idle one.
        if (!process.WaitForExit(TimeLimit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{string.Join(' ', command)} did not finish within {TimeLimit.TotalSeconds} s");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    private static Process StartCommand(IReadOnlyList<string> command, IReadOnlyDictionary<string, string> environment = null)
    {
        bool needsScreen = OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(needsScreen ? "xvfb-run" : command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (needsScreen)
        {
            foreach (string a in new[] { "-a", "-s", "-screen 0 1920x1080x24", command[0] })
                start.ArgumentList.Add(a);
        }
        foreach (string a in command.Skip(1))
            start.ArgumentList.Add(a);
        // No sound card on test machines: the null output keeps the mixer running quietly.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;

        try
        {
            return Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"cannot start {start.FileName} ({e.Message}): the window tests need a display or xvfb-run", e);
        }
    }
}

/*
 * Checks that a data folder has one owner at a time, first by taking the lock directly within this
 * process, then with two real game processes. Both tests work in a temporary folder that Dispose
 * removes afterwards. The process test has to wait for the first game to own the folder before it
 * starts the second.
 */
using System.Diagnostics;
using Zuppets.Desktop.Files;
using Zuppets.Desktop.Tests.Window;

namespace Zuppets.Desktop.Tests.Files;

/// <summary>One running game per data folder.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own folder name; the folder
    /// itself is not created here.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"zuppets-lock-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheLockIsHeldUntilItsOwnerLetsGo()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.Take(folder, out DataFolderLock first, out _));
        // Even the same process is refused a second lock, and the out value is then null.
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.Take(folder, out DataFolderLock second, out _));
        Assert.Null(second);
        first.Dispose();
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.Take(folder, out DataFolderLock again, out _));
        again.Dispose();

        // A file where the folder should be cannot hold a lock: the game is told, not stopped.
        string blocked = Path.Combine(folder, "a-file");
        File.WriteAllText(blocked, "");
        Assert.Equal(DataFolderLock.Outcome.NotPossible, DataFolderLock.Take(blocked, out _, out string problem));
        Assert.NotNull(problem);
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedWhileTheFirstRuns()
    {
        using Process first = GameProcess.Start("--data-dir", folder, "--frames", "100000");
        try
        {
            // Wait until the first game holds the folder.
            var clock = Stopwatch.StartNew();
            // Trying to take the lock is the only probe used: HeldByAnother means the game has it.
            while (DataFolderLock.Take(folder, out DataFolderLock probe, out _) != DataFolderLock.Outcome.HeldByAnother)
            {
                // A probe that succeeded holds the lock itself and must let go, or the game could
                // never take it.
                probe?.Dispose();
                Assert.False(first.HasExited, "the first game ended early");
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the first game never took the data folder");
                Thread.Sleep(50);
            }

            GameProcess.Result second = GameProcess.Run("--data-dir", folder, "--frames", "10");
            Assert.Equal(Program.ExitAlreadyRunning, second.ExitCode);
            Assert.Contains("already running", second.Stderr);
            Assert.False(first.HasExited);
            // The refusal also reaches the log file in the shared folder.
            Assert.Contains("already running", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        }
        finally
        {
            // The first game would run for 100000 frames; it must be gone before Dispose deletes
            // its folder.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }
}

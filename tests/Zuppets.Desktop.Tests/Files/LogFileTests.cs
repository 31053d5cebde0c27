/*
 * Exercises LogFile through what it leaves behind: the log file in the folder, the file kept from
 * the run before, and the text sent to the console writer. A StringWriter takes the place of
 * stderr, so both destinations can be read back. One test uses a good folder; the other two make
 * the file side fail, once on opening and once on writing, and expect the console side to carry on
 * alone.
 */
using Zuppets.Desktop.Files;
using Zuppets.Engine.Core;

namespace Zuppets.Desktop.Tests.Files;

public class LogFileTests
{
    [Fact]
    public void LinesReachTheFileAndStderrAndThePreviousRunIsKept()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"zuppets-log-{Guid.NewGuid():N}");
        try
        {
            var console = new StringWriter();
            // Two logs opened in turn on one folder stand for two runs, the first disposed before
            // the second starts.
            using (var first = new LogFile(folder, console))
                first.Write(LogLevel.Info, "첫 번째 실행");
            using (var second = new LogFile(folder, console))
                second.Write(LogLevel.Error, "second run");

            Assert.Contains("error second run", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
            Assert.Contains("info 첫 번째 실행", File.ReadAllText(Path.Combine(folder, LogFile.FileName + ".1")));
            Assert.Contains("info 첫 번째 실행", console.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnUnwritableFolderLeavesStderrOnly()
    {
        // A path that is already a file can't serve as a folder, so opening a log beneath it fails
        // whatever the user's rights.
        string file = Path.GetTempFileName();
        try
        {
            var console = new StringWriter();
            using var log = new LogFile(file, console);
            log.Write(LogLevel.Info, "still heard");
            Assert.Contains("logging to stderr only", console.ToString());
            Assert.Contains("still heard", console.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AFullDiskStopsTheFileButNeverThrows()
    {
        if (!File.Exists("/dev/full"))
            return;
        var console = new StringWriter();
        var log = new LogFile(new FileStream("/dev/full", FileMode.Open, FileAccess.Write), console);
        log.Write(LogLevel.Info, "first");
        log.Write(LogLevel.Error, "second");
        log.Dispose();
        log.Dispose();
        string said = console.ToString();
        Assert.Contains("second", said);
        // Two writes and a double Dispose may announce the fallback once only; Assert.Single fails
        // on a second notice.
        Assert.Single(said.Split('\n'), l => l.Contains("logging to stderr only"));
    }
}

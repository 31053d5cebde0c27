/*
 * Exercises the preferences store, whole-file writes, repeated-failure notices and the forgiving
 * JSON reader against real files in the headless host's data folder. Prefs loads its file on first
 * use and again after the data path changes, so tests that plant a file do so before touching
 * Prefs. LogRecorder is likewise created before the call whose messages are counted.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Storage;

namespace Zuppets.Engine.Tests.Storage;

public class StorageTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// The file Prefs uses while the data path is the host's own, so tests can plant or inspect it
    /// directly.
    /// </summary>
    string PrefsPath => Path.Combine(host.DataPath, Prefs.FileName);

    [Fact]
    public void PreferencesKeepIntsAndTextsAcrossRunsAndDeleteAllClearsThem()
    {
        Assert.False(Prefs.HasKey("LOCAL_LOGGEDIN"));
        Assert.Equal(0, Prefs.GetInt("LOCAL_LOGGEDIN"));
        Prefs.SetInt("LOCAL_LOGGEDIN", 1);
        Prefs.SetString("LOCAL_LOGGEDIN_TYPE", "GUEST");
        Assert.True(File.Exists(PrefsPath)); // written through at once

        App.PersistentDataPath = host.DataPath + "-other"; // another folder: a fresh store
        Assert.False(Prefs.HasKey("LOCAL_LOGGEDIN"));
        App.PersistentDataPath = host.DataPath;           // back: read from disk again
        Assert.Equal(1, Prefs.GetInt("LOCAL_LOGGEDIN"));
        Assert.Equal("GUEST", Prefs.GetString("LOCAL_LOGGEDIN_TYPE"));
        // Asking for the wrong type gives the default 0, the same answer as for a missing key.
        Assert.Equal(0, Prefs.GetInt("LOCAL_LOGGEDIN_TYPE")); // a text is not an int
        // Directory.Delete throws when the folder is missing, so this line relies on the other
        // store having created it.
        Directory.Delete(host.DataPath + "-other", true);

        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("LOCAL_LOGGEDIN"));
        // Clearing leaves the file in place without the key; a deleted file would make this read
        // throw.
        Assert.DoesNotContain("LOCAL_LOGGEDIN", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void ADamagedPreferencesFileIsKeptAsideAndLogged()
    {
        Directory.CreateDirectory(host.DataPath);
        File.WriteAllText(PrefsPath, "{ not json");
        using var log = new LogRecorder();
        // This first access reads the damaged file, logs one error and moves on with an empty
        // store, which still accepts the write below.
        Assert.False(Prefs.HasKey("anything"));
        Assert.Single(log.Errors);
        Assert.Equal("{ not json", File.ReadAllText(PrefsPath + ".damaged"));
        Prefs.SetInt("k", 2);
        Assert.Equal(2, Prefs.GetInt("k"));
    }

    [Fact]
    public void WholeFileWritesReplaceInOneStepWithoutBomAndReportFailure()
    {
        var path = Path.Combine(host.DataPath, "data.json");
        Assert.True(FileStore.WriteAllText(path, "첫"));
        Assert.True(FileStore.WriteAllText(path, "second"));
        // Comparing raw bytes would reveal a byte order mark or remains of the earlier text, which
        // ReadAllText could hide.
        Assert.Equal("second"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(host.DataPath)); // no temporary left behind

        using var log = new LogRecorder();
        var blocked = Path.Combine(path, "inside-a-file.json"); // a file stands where the folder should be
        Assert.False(FileStore.WriteAllText(blocked, "x"));
        Assert.Single(log.Errors);
        Assert.Equal("second", File.ReadAllText(path));
    }

    [Fact]
    public void ARepeatedFailureIsSaidOnceThenOnceAMinute()
    {
        long now = 0;
        // The clock is passed in and counts milliseconds, so the test can cross a minute without
        // waiting. Failures at 1 to 59 s stay silent, and the one at 60 s reports those 59 without
        // counting itself.
        var notice = new RepeatNotice(() => now);
        Assert.Null(notice.Succeeded("saving"));
        Assert.Equal("disk full", notice.Failed("disk full"));
        for (int i = 0; i < 59; i++)
        {
            now += 1000;
            Assert.Null(notice.Failed("disk full"));
        }
        now += 1000;
        Assert.Equal("disk full (still failing; 59 more times in the last minute)", notice.Failed("disk full"));
        now += 1000;
        Assert.Null(notice.Failed("disk full"));
        // Only the failure at 61 s was held back since the last message, hence "1 more". Success
        // also resets the notice: a second success has nothing to say, and the next failure is
        // told at once.
        Assert.Equal("saving works again after 1 more failure", notice.Succeeded("saving"));
        Assert.Null(notice.Succeeded("saving"));
        Assert.Equal("disk full", notice.Failed("disk full"));
    }

    [Fact]
    public void AFileThatKeepsFailingIsNotLoggedEverySecond()
    {
        var path = Path.Combine(host.DataPath, "data.json");
        Directory.CreateDirectory(path + ".tmp"); // the temporary cannot be made
        using var log = new LogRecorder();
        for (int i = 0; i < 10; i++)
            Assert.False(FileStore.WriteAllText(path, "x"));
        // Of ten failures the first is logged and nine are counted, which is the number in the
        // recovery line. That line is looked for in Lines because the recovery is not an error.
        Assert.Single(log.Errors);
        Directory.Delete(path + ".tmp");
        Assert.True(FileStore.WriteAllText(path, "x"));
        Assert.Contains(log.Lines, l => l.Contains("works again after 9 more failures"));
    }

    [Theory]
    [InlineData("""{ "a": 1, "a": 2, "b": { "c": "x", "c": "y" } }""", """{"a":1,"b":{"c":"x"}}""", true)]
    [InlineData("""{ "a": 1, "b": [1, 2""", """{"a":1}""", true)]
    [InlineData("{ \"a\": 1, // a comment\n \"b\": null, }", """{"a":1,"b":null}""", false)]
    [InlineData("\uFEFF{}", "{}", false)]
    [InlineData("[1]", null, true)]
    [InlineData("not json", null, true)]
    public void SettingsJsonIsReadAsFarAsItGoes(string text, string expected, bool problem)
    {
        // A result and a problem can come together. Repeated keys keep the first value at each
        // level, and a cut-off text keeps the members completed before the break, so the
        // unfinished "b" is dropped whole. Comments, trailing commas and a leading byte order mark
        // pass without a message, while a root that is not an object gives null.
        var o = TolerantJson.ParseObject(text, out string said);
        Assert.Equal(expected, o?.ToJsonString());
        Assert.Equal(problem, said != null);
    }

    [Fact]
    public void ARepeatedKeyInThePreferencesKeepsTheFirstValue()
    {
        Directory.CreateDirectory(host.DataPath);
        File.WriteAllText(PrefsPath, """{ "LOCAL_LOGGEDIN": 1, "LOCAL_LOGGEDIN": 0, "LOCAL_LOGGEDIN_TYPE": "GUEST" }""");
        using var log = new LogRecorder();
        // The first value, 1, wins over the later 0, and the key after the repeat is still read.
        Assert.Equal(1, Prefs.GetInt("LOCAL_LOGGEDIN"));
        Assert.Equal("GUEST", Prefs.GetString("LOCAL_LOGGEDIN_TYPE"));
        Assert.Single(log.Errors);
    }
}

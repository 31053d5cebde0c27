using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Storage;

namespace Zuppets.Engine.Tests.Storage;

public class StorageTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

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
        Assert.Equal(0, Prefs.GetInt("LOCAL_LOGGEDIN_TYPE")); // a text is not an int
        Directory.Delete(host.DataPath + "-other", true);

        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("LOCAL_LOGGEDIN"));
        Assert.DoesNotContain("LOCAL_LOGGEDIN", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void ADamagedPreferencesFileIsKeptAsideAndLogged()
    {
        Directory.CreateDirectory(host.DataPath);
        File.WriteAllText(PrefsPath, "{ not json");
        using var log = new LogRecorder();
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
        Assert.Equal("second"u8.ToArray(), File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(host.DataPath)); // no temporary left behind

        using var log = new LogRecorder();
        var blocked = Path.Combine(path, "inside-a-file.json"); // a file stands where the folder should be
        Assert.False(FileStore.WriteAllText(blocked, "x"));
        Assert.Single(log.Errors);
        Assert.Equal("second", File.ReadAllText(path));
    }
}

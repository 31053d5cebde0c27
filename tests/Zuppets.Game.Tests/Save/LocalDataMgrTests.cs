/*
 * Checks how the remembered sign-in passes through Prefs. PPLoadLoggedin fills ref arguments, so
 * each test chooses their starting values to reveal whether a load changed them. A HeadlessHost is
 * created before any preference is touched.
 */
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Storage;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Save;

[Collection(GameStateCollection.Name)]
public class LocalDataMgrTests
{
    [Fact]
    public void AFreshInstallRemembersNoSignIn()
    {
        using var host = new HeadlessHost();
        bool loggedin = false;
        string type = "";
        LocalDataMgr.PPLoadLoggedin(ref loggedin, ref type);
        Assert.False(loggedin);
        Assert.Equal("", type);
    }

    [Theory]
    [InlineData(true, "GUEST")]
    [InlineData(false, "")]
    [InlineData(true, "GOOGLE")]
    public void TheSignInIsRememberedAcrossReads(bool loggedin, string type)
    {
        using var host = new HeadlessHost();
        LocalDataMgr.PPSaveLoggedin(loggedin, type);
        // Both variables start with values that differ from the saved ones, so a load that did
        // nothing would fail.
        bool readLoggedin = !loggedin;
        string readType = "APPLE";
        LocalDataMgr.PPLoadLoggedin(ref readLoggedin, ref readType);
        Assert.Equal(loggedin, readLoggedin);
        Assert.Equal(type, readType);
        Assert.Equal(loggedin ? 1 : 0, Prefs.GetInt(LocalDataMgr.LOCAL_LOGGEDIN));
    }

    [Fact]
    public void OnlyAStoredOneMeansSignedInAndAMissingKeyKeepsTheField()
    {
        using var host = new HeadlessHost();
        // Only the number is stored: 2 reads as signed out, while the type, having no key, keeps
        // the caller's "GUEST".
        Prefs.SetInt(LocalDataMgr.LOCAL_LOGGEDIN, 2);
        bool loggedin = true;
        string type = "GUEST";
        LocalDataMgr.PPLoadLoggedin(ref loggedin, ref type);
        Assert.False(loggedin);
        Assert.Equal("GUEST", type);
    }
}

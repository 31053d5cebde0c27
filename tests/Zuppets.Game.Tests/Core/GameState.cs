using Zuppets.Game.Core;
using Zuppets.Game.Save;

namespace Zuppets.Game.Tests.Core;

/// <summary>Puts the class-wide game state back to a blank player with a fresh save folder and a signed-in test account.</summary>
public sealed class GameState : IDisposable
{
    public const string UserId = "test-user-0001";

    public TempFolder Folder { get; } = new();
    public string UserFile => Folder.File(UserDataMgr.USER_FILE);
    public string SettingFile => Folder.File(UserDataMgr.SETTING_FILE);

    public GameState(DataMgr data = null)
    {
        GameReset.All();
        GameMgr.inst = new GameMgr();
        GameMgr.inst.Init();
        GameMgr.data = data;
        GameMgr.store = UserDataStore.Files;
        UserDataMgr.SetDataFolder(Folder.Path);
        UserDataMgr.uuid_provider = () => UserId;
    }

    public void Dispose()
    {
        GameReset.All();
        Folder.Dispose();
    }
}

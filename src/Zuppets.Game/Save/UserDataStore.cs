/*
 * Passes the state's load and save requests on to UserDataMgr, which does the file work; it holds
 * no data itself.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Save;

/// <summary>The user and settings files as the state's store.</summary>
public sealed class UserDataStore : IStateStore
{
    public static readonly UserDataStore Files = new();

    public void Load()
    {
        UserDataMgr.LoadUserData();
        UserDataMgr.SetStartData();
    }

    public void Save(SavedRecord record)
    {
        // Only these five records are written on request; any other value falls through and saves
        // nothing, without an error.
        switch (record)
        {
            case SavedRecord.Chapter: UserDataMgr.SaveChapterData(); break;
            case SavedRecord.Item: UserDataMgr.SaveItemData(); break;
            case SavedRecord.ZuppetCaught: UserDataMgr.SaveZuppetCaughtData(); break;
            case SavedRecord.ZuppetDic: UserDataMgr.SaveZuppetDicData(); break;
            case SavedRecord.Tutorial: UserDataMgr.SaveTutorialData(); break;
        }
    }
}

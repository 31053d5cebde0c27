/*
 * Clears the static references and queues that would otherwise carry over from one test to the
 * next. GameState calls it before setting up its player and again on disposal, so a test starts
 * clean even if an earlier one left things behind. Player values such as item counts are not
 * handled here; GameMgr.Init rebuilds those.
 */
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Services;
using Zuppets.Game.Stage;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.Core;

/// <summary>The one place tests put the game's class-wide state back as at process start: managers, services, hooks.</summary>
public static class GameReset
{
    public static void All()
    {
        GameMgr.inst = null;
        GameMgr.data = null;
        GameMgr.store = null;
        GameMgr.service = null;
        GameMgr.cloud = null;
        GameMgr.time = null;
        GameMgr.loading = null;
        GameMgr.sound = null;
        GameMgr.services = null;
        GameMgr.touch_block = null;
        GameMgr.terms = null;
        ServiceQueue.Clear();
        LoadingMgr.inst = null;
        LoadingMgr.scene_camera = null;
        UserDataMgr.inst = null;
        UserDataMgr.uuid_provider = null;
        // These two get fresh empty objects, not null, so code that reads them needs no Init
        // first.
        UserDataMgr.user_data_table = new UserDataTable();
        UserDataMgr.setting_data_table = new SettingDataTable();
        BackKey.scene_back = null;
        PopupStack.Clear();
        // A hook left returning true would silently stop later tests from saving.
        Ledger.SavesSuspended = () => false;
        StageAutoplay.Requested = false;
    }
}

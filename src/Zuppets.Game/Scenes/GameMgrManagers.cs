using Zuppets.Game.Accounts;
using Zuppets.Game.Services;
using Zuppets.Game.UI;

namespace Zuppets.Game.Core;

/// <summary>
/// The persistent managers that scene changes rely on, reached as <c>GameMgr.loading</c>, <c>GameMgr.sound</c> and
/// so on. They sit above Core (the loading screen and the sound are UI, the rest services), so they are kept
/// here rather than in <see cref="GameMgr"/> itself.
/// </summary>
public static class GameMgrManagers
{
    static LoadingMgr loading_mgr;
    static SoundMgr sound_mgr;
    static ServiceMgr service_mgr;
    static CloudDataMgr cloud_mgr;
    static TimeMgr time_mgr;
    static GameServices game_services;

    extension(GameMgr)
    {
        public static LoadingMgr loading { get => loading_mgr; set => loading_mgr = value; }
        public static SoundMgr sound { get => sound_mgr; set => sound_mgr = value; }
        public static ServiceMgr service { get => service_mgr; set => service_mgr = value; }
        public static CloudDataMgr cloud { get => cloud_mgr; set => cloud_mgr = value; }
        public static TimeMgr time { get => time_mgr; set => time_mgr = value; }
        /// <summary>The outside services, made once at start-up.</summary>
        public static GameServices services { get => game_services; set => game_services = value; }
    }
}

using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Save;

/// <summary>
/// The developer option that writes a progress into the data folder before the game starts: every stage before
/// (chapter, stage) cleared with three stars, the tutorial done, the earlier chapters' creatures caught.
/// </summary>
public static class DevProgress
{
    public const byte STARS = 3;

    /// <summary>
    /// Writes the progress for the account the folder remembers, else its guest, made when there is none (or for
    /// <paramref name="userId"/>); false with a log line when it cannot.
    /// </summary>
    public static bool Apply(string dataDir, string userId, int chapter, int stage)
    {
        string key = !string.IsNullOrWhiteSpace(userId) ? userId
            : SaveShowCommand.RememberedId(dataDir) ?? Services.LocalAccounts.GuestId(dataDir, create: true);
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("진행 상황을 쓸 계정을 만들 수 없습니다.");
            return false;
        }
        Func<string> provider = UserDataMgr.uuid_provider;
        GameMgr inst = GameMgr.inst;
        try
        {
            UserDataMgr.SetDataFolder(dataDir);
            UserDataMgr.uuid_provider = () => key;
            GameMgr.inst = new GameMgr();
            GameMgr.inst.Init();
            UserDataMgr.LoadUserData();
            Fill(GameMgr.inst, chapter, stage);
            UserDataMgr.SaveJsonData();
            Log.Info($"progress: chapter {chapter + 1} stage {stage + 1} is next, written to {dataDir}");
            return true;
        }
        finally
        {
            UserDataMgr.uuid_provider = provider;
            GameMgr.inst = inst;
        }
    }

    /// <summary>The state of a player who has just reached (chapter, stage); later stages keep what they had.</summary>
    public static void Fill(GameMgr game, int chapter, int stage)
    {
        game.cleared_tutorial = true;
        GameMgr.catched_zuppet[0] = true;
        for (int c = 0; c <= chapter && c < GameMgr.stage_stars.Length; c++)
        {
            int upTo = c < chapter ? GameMgr.STAGE_NUM : Math.Min(stage, GameMgr.STAGE_NUM);
            for (int s = 0; s < upTo; s++) GameMgr.stage_stars[c][s] = STARS;
            if (c >= chapter) continue;
            GameMgr.catched_zuppet[c + 1] = true;
            GameMgr.chapter_cleared[c] = true;
        }
        GameMgr.cur_chapter = (byte)chapter;
        GameMgr.cur_stage = (byte)Math.Min(stage, GameMgr.STAGE_NUM - 1);
    }
}

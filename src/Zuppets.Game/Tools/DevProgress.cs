using Zuppets.Engine.Core;
using Zuppets.Game.Core;

using Zuppets.Game.Save;
using Zuppets.Game.Stage;

namespace Zuppets.Game.Tools;

/// <summary>
/// The developer option that writes a progress into the data folder before the game starts: every stage before
/// (chapter, stage) cleared with three stars (and the stars and gold those clears pay), the tutorial done, the earlier
/// chapters' creatures caught.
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
        DataMgr data = GameMgr.data;
        try
        {
            UserDataMgr.SetDataFolder(dataDir);
            UserDataMgr.uuid_provider = () => key;
            GameMgr.inst = new GameMgr();
            GameMgr.inst.Init();
            // The tables only for the clears' gold: the game's own table manager registers itself once it starts.
            GameMgr.data ??= DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
            UserDataMgr.LoadUserData();
            Fill(GameMgr.inst, chapter, stage);
            UserDataMgr.SaveJsonData();
            Log.Info(stage >= GameMgr.STAGE_NUM
                ? $"progress: chapter {chapter + 1} cleared, ready for its catch, written to {dataDir}"
                : $"progress: chapter {chapter + 1} stage {stage + 1} is next, written to {dataDir}");
            return true;
        }
        finally
        {
            UserDataMgr.uuid_provider = provider;
            GameMgr.inst = inst;
            GameMgr.data = data;
        }
    }

    /// <summary>The state of a player who has just reached (chapter, stage); later stages keep what they had.</summary>
    public static void Fill(GameMgr game, int chapter, int stage)
    {
        int stars = 0, gold = 0;
        game.cleared_tutorial = true;
        GameMgr.catched_zuppet[0] = true;
        for (int c = 0; c <= chapter && c < GameMgr.stage_stars.Length; c++)
        {
            int upTo = c < chapter ? GameMgr.STAGE_NUM : Math.Min(stage, GameMgr.STAGE_NUM);
            for (int s = 0; s < upTo; s++)
            {
                int before = GameMgr.stage_stars[c][s];
                if (before >= STARS) continue;
                stars += STARS - before;
                gold += new StageReward(before, STARS, RewardGold(c, s), 0, 0).rew_gold_result;
                GameMgr.stage_stars[c][s] = STARS;
            }
            if (c >= chapter) continue;
            GameMgr.catched_zuppet[c + 1] = true;
            GameMgr.chapter_cleared[c] = true;
        }
        GameMgr.cur_chapter = (byte)chapter;
        GameMgr.cur_stage = (byte)Math.Min(stage, GameMgr.STAGE_NUM - 1);
        Ledger.Add(ITEM.STAR, stars);
        Ledger.Add(ITEM.GOLD, gold);
    }

    // The full clear reward of a stage, as the stage table gives it (0 without tables).
    static int RewardGold(int chapter, int stage)
    {
        if (GameMgr.data == null) return 0;
        var problems = new List<string>();
        return StageInfo.Read((column, row) => GameMgr.data.GetData(TABLE_TYPE.STAGE, column, row), chapter, stage, problems).rew_gold_max;
    }
}

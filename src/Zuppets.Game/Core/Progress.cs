namespace Zuppets.Game.Core;

/// <summary>
/// The one writer of saved progress other than the item ledger: stage stars, the current and last stage,
/// caught creatures, chapter flags and album and mission rewards. Each write saves the record that holds it.
/// </summary>
public static class Progress
{
    public const int MaxStageStars = 3;

    /// <summary>Records a clear's stars, keeping the stage's best; returns the best before. Saves the chapter record.</summary>
    public static int SetStageStars(int chapter, int stage, int stars)
    {
        if (!InRange(GameMgr.stage_stars, chapter) || stage < 0 || stage >= GameMgr.stage_stars[chapter].Length) return 0;
        int prev = GameMgr.stage_stars[chapter][stage];
        int fitted = Math.Clamp(stars, 0, MaxStageStars);
        if (fitted > prev) GameMgr.stage_stars[chapter][stage] = (byte)fitted;
        GameMgr.store?.Save(SavedRecord.Chapter);
        return prev;
    }

    /// <summary>The stage the player is on: the one holder the lobby, the stage and its result popups share.</summary>
    public static void SetCurrentStage(int chapter, int stage)
    {
        GameMgr.cur_chapter = (byte)Math.Clamp(chapter, 0, GameMgr.max_chapter);
        GameMgr.cur_stage = (byte)Math.Clamp(stage, 0, GameMgr.STAGE_NUM);
    }

    /// <summary>On to the next stage of the chapter; false at the chapter's last stage.</summary>
    public static bool NextStage()
    {
        if (GameMgr.cur_stage >= GameMgr.STAGE_NUM - 1) return false;
        GameMgr.cur_stage++;
        return true;
    }

    /// <summary>Moves to another chapter at a given stage (also its last reached one); saves the chapter record.</summary>
    public static void EnterChapter(int chapter, int stage)
    {
        SetCurrentStage(chapter, stage);
        GameMgr.last_stage = GameMgr.cur_stage;
        GameMgr.cleared_stage = GameMgr.NO_CLEARED_STAGE;
        GameMgr.SetViewLastStage();
        GameMgr.store?.Save(SavedRecord.Chapter);
    }

    /// <summary>A chapter's creature is caught (creatures count from 1); saves the caught record.</summary>
    public static void SetCaught(int zuppet)
    {
        if (!InRange(GameMgr.catched_zuppet, zuppet) || GameMgr.catched_zuppet[zuppet]) return;
        GameMgr.catched_zuppet[zuppet] = true;
        GameMgr.store?.Save(SavedRecord.ZuppetCaught);
    }

    public static void SetChapterCleared(int chapter)
    {
        if (!InRange(GameMgr.chapter_cleared, chapter) || GameMgr.chapter_cleared[chapter]) return;
        GameMgr.chapter_cleared[chapter] = true;
        GameMgr.store?.Save(SavedRecord.Chapter);
    }

    /// <summary>A chapter mission's reward has been paid; saves the chapter record.</summary>
    public static void SetMissionRewarded(int chapter, int mission)
    {
        if (!InRange(GameMgr.chapter_mission_rewarded, chapter) || !InRange(GameMgr.chapter_mission_rewarded[chapter], mission)) return;
        GameMgr.chapter_mission_rewarded[chapter][mission] = true;
        GameMgr.store?.Save(SavedRecord.Chapter);
    }

    /// <summary>An album group's reward has been paid; saves the album record.</summary>
    public static void SetAlbumRewarded(int group)
    {
        if (!InRange(GameMgr.zuppet_dic_group_reward_get, group)) return;
        GameMgr.zuppet_dic_group_reward_get[group] = true;
        GameMgr.store?.Save(SavedRecord.ZuppetDic);
    }

    /// <summary>The tutorial is done; saves the tutorial flag.</summary>
    public static void SetTutorialCleared()
    {
        if (GameMgr.inst == null) return;
        GameMgr.inst.cleared_tutorial = true;
        GameMgr.store?.Save(SavedRecord.Tutorial);
    }

    static bool InRange<T>(T[] array, int index) => array != null && index >= 0 && index < array.Length;
}

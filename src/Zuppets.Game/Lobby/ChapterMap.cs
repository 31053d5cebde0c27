using Zuppets.Game.Core;
using Zuppets.Game.Stage;

namespace Zuppets.Game.Lobby;

/// <summary>The rules of the chapter map, apart from its drawing: box states, which boxes open, name tags and the chapter changes.</summary>
public static class ChapterMap
{
    /// <summary>Language texts of the chapter buttons' refusals.</summary>
    public const int TEXT_NOT_CLEARED = 62, TEXT_NOT_CAUGHT = 199, TEXT_END_OF_CONTENT = 31;

    /// <summary>The box the character stands on: a stage cleared for the first time still shows as current until the walk.</summary>
    public static int Shown(int lastStage, bool checkStageCleared) => lastStage - (checkStageCleared ? 1 : 0);

    /// <summary>The state of box <paramref name="j"/>; only the stage just replayed animates, and only its newly won stars.</summary>
    public static BoxState Box(int j, int shown, IReadOnlyList<byte> stars, int clearedStage, int clearedPrevStars)
    {
        if (j > shown) return new BoxState(BoxLook.Locked, 0, 0, false);
        if (j == shown) return new BoxState(BoxLook.Open, 0, 0, false);
        int s = stars[j];
        if (j == clearedStage) return new BoxState(BoxLook.Cleared, s, Math.Min(clearedPrevStars, s), true);
        return s > 0 ? new BoxState(BoxLook.Cleared, s, s, false) : new BoxState(BoxLook.Locked, 0, 0, false);
    }

    /// <summary>Stages up to the next one to clear can be played (and replayed); later ones ignore taps.</summary>
    public static bool IsTappable(int stage, int lastStage) => stage <= lastStage;

    /// <summary>
    /// A stage's table row read as the stage itself reads it, so that a broken row shows what the stage will use;
    /// the stage logs the problems when it is played.
    /// </summary>
    public static StageInfo ReadStage(int chapter, int stage) =>
        StageInfo.Read((column, row) => GameMgr.data?.GetData(TABLE_TYPE.STAGE, column, row) ?? Array.Empty<object>(), chapter, stage, new List<string>());

    /// <summary>The name tag sprite of a stage from its "hard" and "mod" cells; the mode tag wins over the hard one; null for none.</summary>
    public static string NameTag(int hard, int mod) => mod switch
    {
        1 => "spr_nametag_cloud",
        2 => "spr_nametag_focus",
        _ => hard == 1 ? "spr_nametag_hard" : null,
    };

    /// <summary>Leading stages of a chapter with at least one star, stopping at the first without (at most 20).</summary>
    public static int GetStageData(int chapter)
    {
        if (chapter < 0 || chapter >= GameMgr.stage_stars.Length) return 0;
        byte[] stars = GameMgr.stage_stars[chapter];
        int n = 0;
        while (n < GameMgr.STAGE_NUM && n < stars.Length && stars[n] > 0) n++;
        return n;
    }

    /// <summary>The language text a forward chapter button refuses with, or 0 when the next chapter may open.</summary>
    public static int NextChapterRefusal(int chapter, int type)
    {
        if (type == ChapterBtn.TYPE_END) return TEXT_END_OF_CONTENT;
        bool lastCleared = GameMgr.stage_stars[chapter][GameMgr.STAGE_NUM - 1] > 0;
        int creature = chapter + 1;
        bool caught = creature < GameMgr.catched_zuppet.Length && GameMgr.catched_zuppet[creature];
        if (lastCleared && caught) return 0;
        return lastCleared ? TEXT_NOT_CAUGHT : TEXT_NOT_CLEARED;
    }

    /// <summary>The forward button's type: next chapter, or the end of content on the last chapter.</summary>
    public static byte ForwardType(int chapter) => chapter < GameMgr.max_chapter ? ChapterBtn.TYPE_NEXT : ChapterBtn.TYPE_END;

    /// <summary>The stage box the map scrolls to on entry; a complete chapter shows its next-chapter button instead.</summary>
    public static bool ViewsChapterButton(int stage) => stage >= GameMgr.STAGE_NUM;
}

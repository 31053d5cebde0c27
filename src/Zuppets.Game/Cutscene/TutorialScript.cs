/*
 * Turns a fixed table of steps into the tutorial's CutsceneScript. Each row gives the kind of box,
 * its side, speaker, portrait and text id, along with the conditions and functions that tie the
 * line to the game. Build walks the rows in order, looks up the line and the speaker's name
 * through GameMgr, and adds one step per row.
 */
using Zuppets.Game.Core;
using static Zuppets.Game.Cutscene.CUTSCENE;
using static Zuppets.Game.Cutscene.CUTSCENE_FUNC;
using static Zuppets.Game.Cutscene.CUTSCENE_NEXT_CONDITION;
using static Zuppets.Game.Cutscene.CUTSCENE_START_CONDITION;

namespace Zuppets.Game.Cutscene;

/// <summary>The built-in tutorial: four lines, the first catch of the tutorial creature, the play and start buttons, the start items.</summary>
public static class TutorialScript
{
    /// <summary>
    /// Ids in the text table, not the names themselves; NameOf picks between them.
    /// </summary>
    public const int TEXT_NAME = 100, TEXT_FRIEND_NAME = 301;

    static readonly (CUTSCENE kind, int pos, DL_SPEAKER speaker, int portrait, int text, CutsceneFuncStep func)[] Steps =
    {
        (DIALOG_ALONE, 0, DL_SPEAKER.SPK_00, 0, 400, new(CUTSCENE_START_CONDITION.NONE, TOUCH_SCREEN)),
        (DIALOG_ALONE, 1, DL_SPEAKER.SPK_44, 6, 401, new(CUTSCENE_START_CONDITION.NONE, TOUCH_SCREEN)),
        (DIALOG_ALONE, 0, DL_SPEAKER.SPK_00, 0, 402, new(CUTSCENE_START_CONDITION.NONE, TOUCH_SCREEN)),
        (DIALOG_ALONE, 0, DL_SPEAKER.SPK_00, 0, 403, new(CUTSCENE_START_CONDITION.NONE, TOUCH_SCREEN)),
        (TEXT_BALLOON, 1, DL_SPEAKER.SPK_00, 1, 404, new(CUTSCENE_START_CONDITION.NONE, TOUCH_SCREEN)),
        (TEXT_BALLOON, 1, DL_SPEAKER.SPK_00, 1, 405, new(CUTSCENE_START_CONDITION.NONE, TOUCH_FOCUS, SHOW_FOCUS_HAND_POINTER, CUTSCENE_FUNC.NONE, FOCUS_TYPE.CATCH_ALBUM)),
        (TEXT_BALLOON, 0, DL_SPEAKER.SPK_00, 0, 406, new(CATCH_OPENED, CATCH_BELL_ON, SHOW_HAND_POINTER, CUTSCENE_FUNC.NONE, FOCUS_TYPE.BELL_DRAG)),
        (TEXT_BALLOON, 1, DL_SPEAKER.SPK_00, 1, 407, new(CATCH_FIGHT_START, TOUCH_SCREEN, CATCH_FIGHT_PAUSE)),
        (TEXT_BALLOON, 1, DL_SPEAKER.SPK_00, 1, 408, new(CUTSCENE_START_CONDITION.NONE, TOUCH_FOCUS, SHOW_FOCUS_HAND_POINTER, CATCH_FIGHT_PLAY, FOCUS_TYPE.CATCH_ZUPPET)),
        (TEXT_BALLOON, 1, DL_SPEAKER.SPK_00, 1, 409, new(CATCH_ZUPPET_STUN, CATCH_BELL_SHOOT, SHOW_FOCUS_HAND_POINTER, CUTSCENE_FUNC.NONE, FOCUS_TYPE.CATCH_MEDAL)),
        (TEXT_BALLOON, 1, DL_SPEAKER.SPK_00, 1, 410, new(CUTSCENE_START_CONDITION.CATCH_END, TOUCH_SCREEN, SHOW_FOCUS, CUTSCENE_FUNC.NONE, FOCUS_TYPE.ZUPPET_ALBUM)),
        (TEXT_BALLOON, 0, DL_SPEAKER.SPK_00, 1, 411, new(CUTSCENE_START_CONDITION.NONE, TOUCH_FOCUS, SHOW_FOCUS_HAND_POINTER, CUTSCENE_FUNC.NONE, FOCUS_TYPE.OPEN_START)),
        (TEXT_BALLOON, 0, DL_SPEAKER.SPK_00, 1, 412, new(CUTSCENE_START_CONDITION.NONE, TOUCH_SCREEN, SHOW_FOCUS, CUTSCENE_FUNC.NONE, FOCUS_TYPE.START_BTN_SHOW_ONLY)),
        (TEXT_BALLOON, 0, DL_SPEAKER.SPK_00, 1, 413, new(CUTSCENE_START_CONDITION.NONE, TOUCH_SCREEN, CUTSCENE_FUNC.NONE, GET_START_ITEMS)),
        (TEXT_BALLOON, 0, DL_SPEAKER.SPK_00, 1, 399, new(EXCEPTION_END, TOUCH_FOCUS, SHOW_FOCUS_HAND_POINTER, CUTSCENE_FUNC.NONE, FOCUS_TYPE.START_BTN)),
    };

    /// <summary>The friend who speaks a line is named as herself; every other line is the tutorial creature's.</summary>
    public static int NameOf(DL_SPEAKER speaker) => speaker == DL_SPEAKER.SPK_44 ? TEXT_FRIEND_NAME : TEXT_NAME;

    /// <summary>The script in the current language.</summary>
    public static CutsceneScript Build()
    {
        var script = new CutsceneScript(CutsceneScript.TUTORIAL_GROUP);
        // Texts are looked up on each call, so a script built earlier keeps its old language. The
        // first row yields text 400 under name 100, the second text 401 under name 301 because
        // SPK_44 speaks it.
        foreach (var s in Steps)
            script.Add(new CutsceneStep(s.kind, s.pos, s.speaker, s.portrait, GameMgr.GetText(s.text), GameMgr.GetText(NameOf(s.speaker))), s.func);
        return script;
    }
}

using System.Numerics;
using Zuppets.Art.People;
using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

// The character on the map: its look, postures, idle motions and balloon lines.
public partial class LobbyMgr
{
    public const float CharScale = 0.42f;
    public const int TEXT_BALLOON_END = 682;

    /// <summary>Plays a posture ("Jump", "Idle1"...) and puts the next idle motion off by two seconds.</summary>
    public void SetCharacterPosture(string name)
    {
        char_figure?.SetAnimation(name, name == "Idle1", 0.1f);
        delay_char_idle_motion = Zuppets.Engine.Time.Time.Now + IdleFirst;
    }

    /// <summary>Gives the figure the look of a character.</summary>
    public void SelectChar(CHARACTER char_id)
    {
        if (img_spotlight_face != null && UiBuild.Sprite(PeopleArt.Face((int)char_id, 1)) is { } face) img_spotlight_face.Sprite = face;
        Zuppets.Game.Collection.CharFigure.SetLook(char_figure, char_id, CharScale);
    }

    /// <summary>Lines any character says while the player looks around the map.</summary>
    public static readonly int[] IdleLines = { 750, 751, 752, 753 };

    /// <summary>
    /// The character's mood for its first motion: 0 after a clear ("Clear" pose and line), 1 after a time-over
    /// ("Fail" pose and a word of comfort), −1 otherwise. A brand-new player is never told "We did it!".
    /// </summary>
    public int char_mood = -1;

    /// <summary>Takes the mood the last stage left (once: the fail mark is used up here).</summary>
    public void TakeCharMood()
    {
        bool failed = GameMgr.inst != null && GameMgr.inst.check_stage_failed;
        if (GameMgr.inst != null) GameMgr.inst.check_stage_failed = false;
        char_mood = GameMgr.cleared_stage != GameMgr.NO_CLEARED_STAGE ? 0 : failed ? 1 : -1;
    }

    void UpdateIdleMotion()
    {
        if (!char_idle_motion_able || char_figure == null || Zuppets.Engine.Time.Time.Now < delay_char_idle_motion) return;
        delay_char_idle_motion = Zuppets.Engine.Time.Time.Now + Rng.Range(IdleMin, IdleMax);
        // No chatter over the book or a story.
        if (!center_ui_flag || StoryShown) return;
        int k = char_mood;
        char_mood = -1;
        int line;
        if (k >= 0)
        {
            char_figure.SetAnimation(k == 0 ? "Clear" : "Fail", false, 0.1f);
            char_figure.AddAnimation("Idle1", true, 0.05f);
            line = BalloonText(GameMgr.selected_char_id, k);
        }
        else line = IdleLines[Rng.Range(0, IdleLines.Length)];
        if (line > 0) stage_char?.OpenBalloon(stage < GameMgr.STAGE_NUM - 1, GameMgr.GetText(line));
    }

    /// <summary>
    /// The balloon line of a character after its "Clear" (k 0) or "Fail" (k 1) pose; 0 (no balloon) for the
    /// characters whose ids would fall on the screen labels from text 682 on.
    /// </summary>
    public static int BalloonText(CHARACTER char_id, int k)
    {
        int id = TEXT_BALLOON + 2 * (int)char_id + k;
        return id < TEXT_BALLOON_END ? id : 0;
    }
}

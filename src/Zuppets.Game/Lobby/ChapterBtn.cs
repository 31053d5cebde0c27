using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;

namespace Zuppets.Game.Lobby;

/// <summary>The chapter buttons at the ends of the map: back to the previous chapter, on to the next, or the end of content.</summary>
public class ChapterBtn : Behaviour
{
    public const byte TYPE_PREV = 0, TYPE_NEXT = 1, TYPE_END = 2;
    public const int TEXT_CHAPTER = 689, TEXT_END = 690;
    public const float ElementsLowered = -15.2f, Tilt = -15f;
    public static readonly Vector2 CharSpot = new(-26, 35);

    public byte chapter;
    public byte type;
    public bool next_able;
    public LobbyMgr lobby_mgr;
    public UiRect rect, rect_elements, rect_text;
    public Label text;
    public Entity fx_next_btn;

    protected override void OnStart()
    {
        text.Text = Caption(type, chapter);
        // The back button is the forward one mirrored, its caption turned back to read normally.
        if (type == TYPE_PREV)
        {
            rect_elements.LocalScale = new Vector3(-1, 1, 1);
            rect_text.LocalScale = new Vector3(-1, 1, 1);
        }
        next_able = true;
    }

    /// <summary>Chapter 2 on the forward button of chapter index 0, chapter 1 on the back button of chapter index 1, text 690 at the end.</summary>
    public static string Caption(byte type, int chapter) => type switch
    {
        TYPE_PREV => ChapterWord(chapter),
        TYPE_NEXT => ChapterWord(chapter + 2),
        _ => GameMgr.GetText(TEXT_END),
    };

    /// <summary>The chapter's number with its word in the language's own order: "2 장", "Chapter 2".</summary>
    public static string ChapterWord(int number) => GameMgr.user_lang == (int)LANG.KR
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ", number) + GameMgr.GetText(TEXT_CHAPTER)
        : GameMgr.GetText(TEXT_CHAPTER) + string.Format(System.Globalization.CultureInfo.InvariantCulture, " {0}", number);

    /// <summary>The button: refuses with a message, or changes the chapter.</summary>
    public void NextChapter()
    {
        if (!next_able || lobby_mgr == null) return;
        GameMgr.sound?.Play("So_Button_02");
        if (type == TYPE_PREV)
        {
            if (chapter == 0) return;
            next_able = false;
            GameMgr.inst.nextchapter = (byte)(chapter - 1);
            Progress.EnterChapter(chapter - 1, GameMgr.STAGE_NUM);
            GameMgr.loading?.LoadScene(GameBoot.LobbySceneName);
            return;
        }
        int refusal = ChapterMap.NextChapterRefusal(chapter, type);
        if (refusal != 0)
        {
            lobby_mgr.PopupUnable(refusal, "");
            return;
        }
        next_able = false;
        lobby_mgr.SetCharToNextChapter(this);
    }

    /// <summary>The forward change once the character has jumped off: the next chapter opens at its first unstarred stage.</summary>
    public void MoveToNextChapter()
    {
        GameMgr.inst.nextchapter = (byte)(chapter + 1);
        Progress.EnterChapter(chapter + 1, ChapterMap.GetStageData(chapter + 1));
        GameMgr.loading?.LoadScene(GameBoot.LobbySceneName);
    }

    /// <summary>The complete chapter's look: elements lowered and tilted, the glow on.</summary>
    public void SetReached(bool lowered)
    {
        rect_elements.LocalEuler = new Vector3(0, 0, Tilt);
        if (lowered) rect_elements.AnchoredPosition = new Vector2(rect_elements.AnchoredPosition.X, ElementsLowered);
        fx_next_btn.SetActive(true);
    }
}

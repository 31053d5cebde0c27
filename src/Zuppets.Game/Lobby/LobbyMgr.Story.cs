using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Cutscene;

namespace Zuppets.Game.Lobby;

// The story in the lobby: the chapter book on a first visit, the tutorial after it, missions and item explanations.
public partial class LobbyMgr
{
    public CutsceneMgr cutscene_mgr;
    public PopupChapterBook popup_chapter_book;
    public PopupMissionMgr popup_mission;
    public PopupExplanation_Action popup_explanation;
    public UiRect btn_play, btn_zuppet_album, btn_mission;
    bool book_shown;

    /// <summary>The chapter book or a cutscene is on the screen.</summary>
    public bool StoryShown => popup_chapter_book is { running: true } || cutscene_mgr is { cutscene_running: true };

    /// <summary>Shows the chapter book once per visit.</summary>
    public void ShowChapterBook(byte chapter)
    {
        if (book_shown || popup_chapter_book == null) return;
        book_shown = true;
        popup_chapter_book.Show(chapter);
    }

    // Arriving in a chapter for the first time opens its book, once; the flag is saved at once.
    void OpenNewChapterBook()
    {
        int c = GameMgr.cur_chapter;
        if (c < 1 || c - 1 >= GameMgr.chapter_cleared.Length || GameMgr.chapter_cleared[c - 1]) return;
        ShowChapterBook(GameMgr.cur_chapter);
        Progress.SetChapterCleared(c - 1);
    }

    /// <summary>Called as the book's opening ends: the tutorial, when it is not completed yet.</summary>
    public void StartTutorial()
    {
        if (GameMgr.inst == null || GameMgr.inst.cleared_tutorial) return;
        cutscene_mgr?.StartTutorial();
    }

    public void OpenMissions() => popup_mission?.OpenPopup();

    /// <summary>The item counters' help button: the explanations, on the hint pen.</summary>
    public void OpenItemExplanation()
    {
        if (popup_explanation == null) return;
        GameMgr.sound?.Play("So_Button_02");
        popup_explanation.OpenPopup();
        popup_explanation.Hint_ActionMain();
    }
}

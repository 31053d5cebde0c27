using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Cutscene;

/// <summary>
/// The popup that shows how the three stage items work: one tab each, a hand using the item on a small stage picture
/// in a loop. Nothing in the game changes.
/// </summary>
public partial class PopupExplanation_Action : Behaviour, IBackPopup
{
    public const int TEXT_TITLE = 726, TEXT_OK = 29, TEXT_BRACELET_ON = 745, TEXT_BRACELET_OFF = 746;
    public static readonly int[] TabCaptions = { 18, 19, 20 }, TabTitles = { 42, 43, 44 };

    public bool opened, closed;
    public UiRect rect;
    public PopupBlackCtr popup_black;
    public Label text_title, text_ok, text_tab_title;
    public Label[] text_tabs_on = new Label[3], text_tabs_off = new Label[3];
    public Entity[] obj_groups = new Entity[3], obj_tabs_on = new Entity[3], obj_tabs_off = new Entity[3];
    public Sequence hintActionMain, timeClockActionMain, braceletActionMain;
    public readonly ExplanationParts parts = new();

    public PopupExplanation_Action() => PopupStack.Track(this);

    public bool ShownForBack => opened && !closed;
    public UiRect Panel => rect;
    public void OnBack() => ClosePopup();

    /// <summary>The tab shown now: 0 hint pen, 1 time stop, 2 bracelet; -1 with every tab off.</summary>
    public int CurrentTab => Array.FindIndex(obj_groups, g => g != null && g.ActiveSelf);

    public void OpenPopup()
    {
        if (opened) return;
        opened = true;
        Entity.SetActive(true);
        rect.Entity.SetActive(true);
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        rect.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack);
        popup_black?.OpenPopup(0.25f);
        text_title.Text = GameMgr.GetText(TEXT_TITLE);
        text_ok.Text = GameMgr.GetText(TEXT_OK);
        for (int i = 0; i < 3; i++) text_tabs_on[i].Text = text_tabs_off[i].Text = GameMgr.GetText(TabCaptions[i]);
        parts.text_bracelet_on.Text = GameMgr.GetText(TEXT_BRACELET_ON);
        parts.text_bracelet_off.Text = GameMgr.GetText(TEXT_BRACELET_OFF);
    }

    public void ClosePopup()
    {
        if (closed) return;
        GameMgr.OnTouchBlock();
        closed = true;
        GameMgr.sound?.Play("So_Button_02");
        popup_black?.ClosePopup();
        rect.ScaleTo(0.3f, 0.15f).SetEase(Ease.InSine).OnComplete(() =>
        {
            ResetTween();
            rect.Entity.SetActive(false);
            opened = false;
            closed = false;
            GameMgr.OffTouchBlock();
        });
    }

    public void BtnSound() => GameMgr.sound?.Play("So_Button_02");

    /// <summary>Every demonstration rewound and stopped, every group and effect hidden, every tab off.</summary>
    public void ResetTween()
    {
        foreach (Sequence s in new[] { hintActionMain, timeClockActionMain, braceletActionMain })
            s?.Rewind();
        parts.HideEffects();
        for (int i = 0; i < 3; i++)
        {
            obj_groups[i].SetActive(false);
            obj_tabs_on[i].SetActive(false);
            obj_tabs_off[i].SetActive(true);
        }
    }

    public void Hint_ActionMain() => ShowTab(0, ref hintActionMain, parts.HintSequence);
    public void TimeClock_ActionMain() => ShowTab(1, ref timeClockActionMain, parts.TimeClockSequence);
    public void Bracelet_ActionMain() => ShowTab(2, ref braceletActionMain, parts.BraceletSequence);

    void ShowTab(int tab, ref Sequence seq, Func<Sequence> build)
    {
        ResetTween();
        obj_groups[tab].SetActive(true);
        obj_tabs_on[tab].SetActive(true);
        obj_tabs_off[tab].SetActive(false);
        text_tab_title.Text = GameMgr.GetText(TabTitles[tab]);
        // Built once and kept, so that a later visit can rewind it instead of building it again.
        seq ??= build().SetAutoKill(false).SetLoops(-1);
        seq.Restart();
    }
}

/*
 * Shows a cleared stage's result and leads out of the stage. SetDisplay fills the texts and
 * OpenPopup plays the entrance; both read result, which must be set first. The two buttons,
 * ClosePopup and NextStage, pass their work to Close as a callback: stop the item animations, run
 * Leave, then move Progress on. NextStage also leaves a request on GameMgr.inst for the lobby to
 * pick up.
 */
using Zuppets.Game.UI;
using Zuppets.Engine.Rendering;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>The clear result popup: stars earned, gold and stars gained, the medal on a first clear; next stage or lobby.</summary>
public sealed class PopupGameClearCtr : StagePopup
{
    public StageResult result;
    /// <summary>
    /// True means ready to open. OpenPopup turns it false, so a second call does nothing until the
    /// lobby button's callback sets it back.
    /// </summary>
    public bool ani_started = true;
    public readonly UIAniMgr ani = new();
    /// <summary>
    /// Callbacks that Leave runs just before the switch to the lobby.
    /// </summary>
    public readonly List<Action> release = new();

    public Label text_stage_title, text_btn, text_list, text_stage, text_catch, text_answer;
    public Label[] text_items;
    public Entity[] obj_items;
    public UiRect[] rect_items;
    public Image img_item_zuppet_medal;
    public UiRect deco1Rect, deco2Rect;
    public UiRect[] rect_stars;
    public Entity[] fx_hits;

    public void SetDisplay(bool medal)
    {
        text_btn.Text = GameMgr.GetText(45);
        text_list.Text = GameMgr.GetText(731);
        text_catch.Text = $"{result.Caught}";
        text_answer.Text = $"/ {result.Answers}";
        text_stage.Text = $"STAGE {result.Stage + 1}";
        // The gold cell hangs on the star gain too: a clear that adds no stars hides both,
        // whatever result.Gold holds.
        bool gained = result.StarGain > 0;
        text_items[0].Text = result.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text_items[1].Text = $"{result.StarGain}";
        obj_items[0].SetActive(gained);
        obj_items[1].SetActive(gained);
        obj_items[2].SetActive(medal);
        if (medal)
        {
            var sprite = StageArt.Sprite(Zuppets.Art.ArtNames.Medal(result.Chapter + 1, 0));
            if (sprite != null) img_item_zuppet_medal.Sprite = sprite;
        }
    }

    public override void OpenPopup()
    {
        if (!ani_started) return;
        ani_started = false;
        Open(0.4f);
        for (int j = 0; j < 3; j++)
        {
            bool earned = j < result.Stars;
            rect_stars[j].Entity.SetActive(earned);
            if (!earned) continue;
            rect_stars[j].LocalScale = Vector3.Zero;
            var seq = Tweens.Sequence();
            // Stars start at 0.3, 0.65 and 1.0 s, one as the last is full grown; the burst comes
            // 0.15 s into the growth.
            seq.Insert(0.3f + 0.35f * j, Tweens.ScaleTo(rect_stars[j], 1f, 0.35f).SetEase(Ease.OutBack));
            // Copied because the callback runs after the loop, when a captured j would be 3 and
            // past the last star.
            var fx = fx_hits[j];
            seq.InsertCallback(0.45f + 0.35f * j, () => { StageFx.Burst(fx); StageSound.Play("So_OnStar"); });
        }
        ani.Boing(rect_items);
        ani.Flapping(deco1Rect, deco2Rect);
    }

    /// <summary>The lobby button.</summary>
    public override bool ClosePopup()
    {
        if (closed) return false;
        StageSound.Play("So_Button_02");
        Close(0.3f, 0.15f, Ease.InSine, () =>
        {
            ani.RemoveAll();
            ani_started = true;
            Leave();
            Progress.NextStage();
        });
        return true;
    }

    /// <summary>The next-stage button: the lobby opens the next stage's start popup after a short delay.</summary>
    public void NextStage()
    {
        if (closed) return;
        StageSound.Play("So_Button_01");
        Close(0.3f, 0.15f, Ease.InSine, () =>
        {
            ani.RemoveAll();
            Leave();
            // The request is made just when Progress.NextStage returns true. The delay grows with
            // the stars gained: 3 stars give 3 × 0.4 + 0.6 = 1.8 s, none 0.6 s.
            if (Progress.NextStage())
            {
                GameMgr.inst.nextstage_delay = result.StarGain * 0.4f + 0.6f;
                GameMgr.inst.check_nextstage = true;
            }
        });
    }

    private void Leave()
    {
        StageSound.Stop("So_상쾌한하루");
        foreach (var r in release) r();
        StageScenes.GoLobby();
    }
}

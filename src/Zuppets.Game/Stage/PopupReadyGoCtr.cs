/*
 * Runs the intro as one routine started from OnStart: "ready" grows and shrinks, "go" takes its
 * place, and ingame_mgr.GameStart is called as "go" appears. The rest is left to a tween sequence,
 * which clears the screen and then switches the whole entity off.
 */
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Core;
using System.Collections;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>The ready-go intro that starts play.</summary>
public sealed class PopupReadyGoCtr : Behaviour
{
    public UiRect rect_rdy, rect_go, rect_bloomy;
    public Image img_bloomy, img_cover;
    public Sprite spr_bloomy_1, spr_bloomy_2;
    public InGameMgr ingame_mgr;

    protected override void OnStart()
    {
        rect_rdy.Entity.SetActive(false);
        rect_go.Entity.SetActive(false);
        img_bloomy.Sprite = spr_bloomy_1;
        StartRoutine(Intro(0f));
    }

    private IEnumerator Intro(float delay)
    {
        yield return Wait.Seconds(delay);
        rect_rdy.Entity.SetActive(true);
        rect_rdy.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        Tweens.ScaleTo(rect_rdy, 1.2f, 1.5f);
        yield return Wait.Seconds(1.5f);
        Tweens.ScaleTo(rect_rdy, 0.5f, 0.15f);
        // Lets the shrink finish before the word is hidden.
        yield return Wait.Seconds(0.15f);
        rect_rdy.Entity.SetActive(false);

        img_bloomy.Sprite = spr_bloomy_2;
        rect_go.Entity.SetActive(true);
        rect_go.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        Tweens.ScaleTo(rect_go, 1.2f, 0.6f);
        // Called 1.5 + 0.15 = 1.65 s into the intro, while the cover is still up.
        ingame_mgr.GameStart(0.5f);
        // Play begins while the cover still fades: from "go" on the stage's own taps must get through.
        img_cover.TouchTarget = false;
        var seq = Tweens.Sequence();
        seq.Insert(0.7f, Tweens.ScaleTo(rect_go, 0f, 0.3f));
        seq.Insert(0.7f, Tweens.ScaleTo(rect_bloomy, 0f, 0.3f));
        seq.Insert(0.7f, Tweens.FadeTo(img_cover, 0f, 1f));
        // The cover's fade ends last, at 0.7 + 1 = 1.7 s, so the entity goes off after the other
        // tweens are done.
        seq.OnComplete(() => Entity.SetActive(false));
    }
}

using System.Collections;
using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Time;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Catch;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

// The catch panel's display states, and the start of a catch from it.
public partial class LobbyMgr
{
    public const int TEXT_ZUPPET_NAME = 100, TUTORIAL_ZUPPET = 0;
    public const float CatchCurtainSeconds = 0.5f, CatchRevealSeconds = 0.4f;

    public ZuppetCatchMgr catch_mgr;
    /// <summary>The black that covers the lobby while the catch overlay opens.</summary>
    public Image catch_curtain;
    public ZuppetMedalsInfoData medals;

    /// <summary>Catchable when the chapter is complete and its creature not caught; else the caught or not-yet badge.</summary>
    public void CheckCatchZuppet()
    {
        int id = GameMgr.cur_chapter + 1;
        bool caught = id < GameMgr.catched_zuppet.Length && GameMgr.catched_zuppet[id];
        if (stage >= GameMgr.STAGE_NUM && !caught)
        {
            CanCatchZuppet(id);
            catch_panel?.fx_catchable?.SetActive(true);
            return;
        }
        catch_able = false;
        if (catch_panel == null) return;
        catch_panel.fx_catchable?.SetActive(false);
        bool korean = GameMgr.user_lang == (int)LANG.KR;
        catch_panel.ShowBadge(caught ? (korean ? catch_panel.badge_caught_kr : catch_panel.badge_caught_en) : catch_panel.badge_not_yet);
    }

    public void CanCatchZuppet(int zuppet_id)
    {
        catch_able = true;
        if (catch_mgr != null) catch_mgr.zuppet_id = zuppet_id;
        if (catch_panel == null) return;
        bool korean = GameMgr.user_lang == (int)LANG.KR;
        catch_panel.ShowBadge(korean ? catch_panel.badge_catchable_kr : catch_panel.badge_catchable_en);
        catch_panel.img_zuppet.Entity.SetActive(true);
        catch_panel.text_name.Entity.SetActive(true);
    }

    /// <summary>Before the tutorial is cleared the panel offers the tutorial creature, whose catch pays nothing.</summary>
    public void ShowTutorialZuppet()
    {
        CanCatchZuppet(TUTORIAL_ZUPPET);
        SetAlbumDisplay(TUTORIAL_ZUPPET);
    }

    /// <summary>The creature's picture, medal and name, and how many stages of the chapter have stars.</summary>
    public void SetAlbumDisplay(int zuppet_id)
    {
        if (catch_panel == null) return;
        if (UiBuild.Sprite(Zuppets.Art.ArtNames.Popup(zuppet_id, "center")) is { } pic) catch_panel.img_zuppet.Sprite = pic;
        if (medals?.Medal(zuppet_id, 2) is { } medal) catch_panel.img_medal.Sprite = medal;
        catch_panel.text_name.Text = GameMgr.GetText(TEXT_ZUPPET_NAME + zuppet_id);
        int n = StarredStages(GameMgr.cur_chapter);
        catch_panel.text_count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/20", n);
        (float gauge, float cover) = CatchPanel.GaugeWidths(n);
        catch_panel.rect_gauge.Size = new System.Numerics.Vector2(gauge, catch_panel.rect_gauge.Size.Y);
        catch_panel.rect_gauge_cover.Size = new System.Numerics.Vector2(cover, catch_panel.rect_gauge_cover.Size.Y);
    }

    /// <summary>Stages of a chapter with at least one star, wherever they are.</summary>
    public static int StarredStages(int chapter) => GameMgr.stage_stars[chapter].Count(s => s > 0);

    /// <summary>
    /// The panel's button: ignored while a catch runs. When the creature can be caught, the lobby goes black and the
    /// catch overlay opens; otherwise it is the creature album's button.
    /// </summary>
    public void CatchPopup(bool able)
    {
        if (catch_zuppet_running) return;
        GameMgr.sound?.Play("So_Button_02");
        if (!able || !catch_able || catch_mgr == null)
        {
            OpenZuppetAlbum();
            return;
        }
        catch_zuppet_running = true;
        CutsceneSignals.Raise(CutsceneSignal.TouchFocus);
        catch_able = false;
        catch_curtain.Entity.SetActive(true);
        catch_curtain.TouchTarget = true;
        catch_mgr.HoldPictures();
        catch_curtain.FadeTo(1f, CatchCurtainSeconds).SetEase(Ease.Linear);
        StartRoutine(OpenCatch());
    }

    /// <summary>Longest the black curtain waits for the catch's pictures (a slow machine then shows them as they come).</summary>
    public const float CatchPicturesSeconds = 3f;

    // Behind the curtain the catch's pictures go up; it lifts once they are, so the catch never opens with gaps.
    IEnumerator OpenCatch()
    {
        yield return Wait.Seconds(CatchCurtainSeconds);
        for (float waited = 0f; !catch_mgr.PicturesReady && waited < CatchPicturesSeconds; waited += Time.UnscaledDelta)
            yield return Wait.NextFrame;
        catch_mgr.Open();
        catch_curtain.FadeTo(0f, CatchRevealSeconds);
        yield return Wait.Seconds(CatchRevealSeconds);
        catch_curtain.TouchTarget = false;
    }
}

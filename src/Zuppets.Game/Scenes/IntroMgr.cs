using System.Collections;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.UI;

namespace Zuppets.Game.Scenes;

/// <summary>
/// The intro until the full sign-in intro is built: the title, then a start button that signs the device's
/// guest account in (asking first the very first time), loads the lobby and fills the state from the user file.
/// </summary>
public class IntroMgr : Behaviour
{
    const float TitleSeconds = 1.2f, AutoplayPause = 1f;
    const int GuestQuestionText = 579, YesText = 29, NoText = 30, StartText = 682;

    public Entity title_KR, title_EN;
    public Label text_version;
    public Entity obj_gamestart_btn;
    public UiRect rect_gamestart_btn;
    public Label text_gamestart;
    /// <summary>The title illustrations that bob up and down.</summary>
    public UiRect[] illusts = Array.Empty<UiRect>();
    public PopupQAlarm popup_QAlarm;
    public PopupException popup_exception;
    /// <summary>False until the title has settled; the start button works only when true.</summary>
    public bool active_able;
    /// <summary>Lets the sound manager start the music.</summary>
    public bool sound_load_able;

    protected override void OnStart()
    {
        bool korean = GameMgr.user_lang == (int)LANG.KR;
        title_KR?.SetActive(korean);
        title_EN?.SetActive(!korean);
        text_version.Text = string.Format("Version {0}", App.Version);
        for (int i = 0; i < illusts.Length; i++)
        {
            float y = illusts[i].AnchoredPosition.Y;
            Tweens.AnchorYTo(illusts[i], y - 14 - 4 * i, 0.8f + 0.07f * i).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        // The title gives a little bounce every few seconds.
        new UIAniMgr().Boing((korean ? title_KR : title_EN).Transform);
        obj_gamestart_btn.SetActive(false);
        StartRoutine(Intro());
    }

    IEnumerator Intro()
    {
        yield return Wait.Seconds(TitleSeconds);
        sound_load_able = true;
        active_able = true;
        if (StartFromLaunchOptions()) yield break;
        ShowStartButton();
        if (GameBoot.Launch.Autoplay) yield return AutoplayStart();
    }

    // With --autoplay the child presses start, and says yes to the first guest question.
    IEnumerator AutoplayStart()
    {
        yield return Wait.Seconds(AutoplayPause);
        OnStartButton();
        yield return Wait.Seconds(AutoplayPause);
        if (popup_QAlarm.opened) popup_QAlarm.SelectedTrue();
    }

    void ShowStartButton()
    {
        text_gamestart.Text = GameMgr.GetText(StartText);
        float y = rect_gamestart_btn.AnchoredPosition.Y;
        rect_gamestart_btn.LocalScale = Vector3.Zero;
        obj_gamestart_btn.SetActive(true);
        Sequence seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.ScaleTo(rect_gamestart_btn, 1f, 0.75f).SetEase(Ease.OutBack));
        seq.InsertCallback(0.75f, () =>
            Tweens.AnchorYTo(rect_gamestart_btn, y + 16, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>The start button: asks before the very first guest sign-in, then starts.</summary>
    public void OnStartButton()
    {
        if (!active_able || GameMgr.loading.IsLoading || popup_QAlarm.opened) return;
        GameMgr.sound?.Play("So_Button_02");
        if (LocalGuestAccount.ReadUserId(App.PersistentDataPath) == null && string.IsNullOrEmpty(GameBoot.Launch.UserId))
        {
            popup_QAlarm.SetDisplay(GameMgr.GetText(GuestQuestionText), GameMgr.GetText(YesText), GameMgr.GetText(NoText));
            popup_QAlarm.SetSelectedFunc(() => StartGame(GameBoot.LobbySceneName));
            popup_QAlarm.SetOrderLayer(SortOrders.IntroQuestionRaised);
            popup_QAlarm.OpenPopup(true);
            return;
        }
        StartGame(GameBoot.LobbySceneName);
    }

    bool StartGame(string scene)
    {
        if (!GameMgr.service.SignInGuest(App.PersistentDataPath, GameBoot.Launch.UserId))
        {
            Log.Error("게스트 계정을 만들 수 없어 시작하지 못했습니다.");
            return true;
        }
        LoadScene(scene);
        return true;
    }

    /// <summary>Loads a scene from the intro and fills the state from the user file; only once the title has settled.</summary>
    public void LoadScene(string str)
    {
        if (!active_able || GameMgr.loading.IsLoading) return;
        GameMgr.loading.LoadScene(str);
        GameMgr.inst.LoadData();
    }

    // "--stage C S" and "--scene NAME" skip the start button, on the first intro only.
    bool StartFromLaunchOptions()
    {
        if (!GameBoot.TakeLaunchShortcut()) return false;
        LaunchOptions launch = GameBoot.Launch;
        bool stage = launch.StageChapter != null || launch.StartScene == GameBoot.InGameSceneName;
        string scene = stage ? GameBoot.InGameSceneName : launch.StartScene;
        if (scene == null || scene == GameBoot.IntroSceneName) return false;
        if (!GameBoot.HasScene(scene))
        {
            Log.Error("이 빌드에는 없는 씬입니다 : " + scene);
            return false;
        }
        StartGame(scene);
        if (stage)
        {
            GameMgr.cur_chapter = (byte)Math.Clamp(launch.StageChapter ?? 0, 0, GameMgr.max_chapter);
            GameMgr.cur_stage = (byte)Math.Clamp(launch.StageNumber ?? 0, 0, GameMgr.STAGE_NUM - 1);
        }
        return true;
    }
}

using System.Collections;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;

namespace Zuppets.Game.Accounts;

/// <summary>
/// "IntroScene": the studio logo, then the title; the remembered account signs in by itself, otherwise the sign-in
/// buttons of the platform show; once an account is in, the start button takes the child to the lobby.
/// </summary>
public class IntroMgr : Behaviour
{
    const int TEXT_START = 682, TEXT_GOOGLE = 683, TEXT_APPLE = 684, TEXT_GUEST = 685;
    const int TEXT_LOGGING = 550, TEXT_DATA_LOAD = 551, TEXT_CLOUD_LOAD = 552, TEXT_LOAD_DONE = 553, TEXT_SIGNED_IN = 554, TEXT_CONNECT = 555;
    /// <summary>When the logo intro hands over to the sign-in, and when it is gone.</summary>
    public const float LOGIN_AT = 4.5f, LOGO_END = 5.1f;

    /// <summary>The five title illustrations that bob, and how far and how fast each one goes.</summary>
    public UiRect illust3Rect, illust4Rect, illust6Rect, illust7Rect, illust8Rect;
    static readonly (float drop, float seconds)[] IllustMotion = [(14, 0.95f), (17, 1f), (12, 0.85f), (20, 0.75f), (16, 0.78f)];

    public Entity title_KR, title_EN;
    public Image img_company_logo;
    public Entity obj_company_logo;
    public Image backGround_BlackRect;
    public Entity backGround_Obj, backGround_BlackObj, obj_ci_intro;
    public Label text_log, text_version;
    public UiRect rect_log;
    public IntroLoginBtn google_btn, apple_btn, guest_btn;
    public Label google_text, apple_text, guest_text;
    public UiRect rect_google_btn, rect_apple_btn, rect_guest_btn;
    public Entity obj_gamestart_btn;
    public UiRect rect_gamestart_btn;
    public Label img_gamestart_text;
    public Image img_gamestart_glow;
    public Entity gameStart_btn_bg_kr, gameStart_btn_bg_en;
    public UiRect wing_L1, wing_L2, wing_R1, wing_R2;
    public PopupBlackCtr popup_black;
    public PopupException popup_exception;
    public PopupQAlarm popup_QAlarm;

    /// <summary>False until the logo intro has finished; the start button works only when true.</summary>
    public bool active_able;
    /// <summary>Lets the sound manager start the music.</summary>
    public bool sound_load_able;

    // Positions the buttons share in their row, one, two or three of them.
    const float ButtonRowY = -52f, ButtonGap = 350f;
    static readonly Vector2 WingKR = new(205, -3), WingEN = new(215, -3);
    readonly UIAniMgr ani = new();

    protected override void OnStart()
    {
        bool korean = GameMgr.user_lang == (int)LANG.KR;
        title_KR?.SetActive(korean);
        title_EN?.SetActive(!korean);
        GameMgr.service?.SetTextLog(text_log, rect_log);
        if (GameMgr.service != null) GameMgr.service.intro_mgr = this;
        text_version.Text = string.Format("Version {0}", App.Version);
        StartTitleAnimation();
        obj_gamestart_btn.SetActive(false);
        foreach (IntroLoginBtn b in Buttons) b.Entity.SetActive(false);
        if (GameBoot.TakeLaunchShortcut() && StartFromLaunchOptions()) return;
        StartLogoIntro();
        if (GameBoot.Launch.Autoplay) Entity.AddComponent<IntroAutoplay>().intro = this;
    }

    IntroLoginBtn[] Buttons => [google_btn, apple_btn, guest_btn];

    void StartTitleAnimation()
    {
        UiRect[] illusts = [illust3Rect, illust4Rect, illust6Rect, illust7Rect, illust8Rect];
        for (int i = 0; i < illusts.Length; i++)
        {
            if (illusts[i] == null) continue;
            float y = illusts[i].AnchoredPosition.Y;
            Tweens.AnchorYTo(illusts[i], y - IllustMotion[i].drop, IllustMotion[i].seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        Entity title = GameMgr.user_lang == (int)LANG.KR ? title_KR : title_EN;
        if (title != null) ani.Boing(title.Transform);
    }

    /// <summary>The studio logo fades in on a paper page and away again, then the title shows and the sign-in starts.</summary>
    void StartLogoIntro()
    {
        obj_ci_intro.SetActive(true);
        backGround_Obj.SetActive(true);
        backGround_BlackObj.SetActive(true);
        obj_company_logo.SetActive(true);
        backGround_BlackRect.Alpha = 1f;
        img_company_logo.Alpha = 0f;
        Sequence seq = Tweens.Sequence();
        seq.Insert(0f, backGround_BlackRect.FadeTo(0f, 2f).SetEase(Ease.Linear));
        seq.Insert(0.5f, img_company_logo.FadeTo(1f, 0.4f).SetEase(Ease.Linear));
        seq.Insert(2.8f, backGround_BlackRect.FadeTo(1f, 1.1f).SetEase(Ease.Linear));
        seq.InsertCallback(3.9f, () =>
        {
            obj_company_logo.SetActive(false);
            backGround_Obj.SetActive(false);
        });
        seq.Insert(4.2f, backGround_BlackRect.FadeTo(0f, 0.9f).SetEase(Ease.Linear));
        seq.InsertCallback(LOGIN_AT, () =>
        {
            ProgressLogin();
            sound_load_able = true;
        });
        seq.InsertCallback(LOGO_END, () =>
        {
            backGround_BlackObj.SetActive(false);
            obj_ci_intro.SetActive(false);
        });
    }

    /// <summary>After the logo: the flow gets its texts, then signs the remembered account in or shows the buttons.</summary>
    public void ProgressLogin()
    {
        active_able = true;
        ServiceMgr service = GameMgr.service;
        if (service == null) return;
        service.LOGIN_ING_TEXT = GameMgr.GetText(TEXT_LOGGING);
        service.DATA_LOAD_TEXT = GameMgr.GetText(TEXT_DATA_LOAD);
        service.CLOUD_DATA_LOAD_TEXT = GameMgr.GetText(TEXT_CLOUD_LOAD);
        service.LOAD_COMPLETE_TEXT = GameMgr.GetText(TEXT_LOAD_DONE);
        service.LOGIN_FIN_TEXT = GameMgr.GetText(TEXT_SIGNED_IN);
        service.CONNECT_ACCOUNT_TEXT = GameMgr.GetText(TEXT_CONNECT);
        service.Init();
        if (service.CheckFirstLogin()) SetLoginStatus();
        else service.SetAutoLogin();
    }

    /// <summary>The platform's sign-in buttons: Google and guest on Android, Apple and guest on iOS, else guest only.</summary>
    public void SetLoginStatus()
    {
        var shown = new List<IntroLoginBtn>();
        if (App.Platform == AppPlatform.Android) shown.Add(google_btn);
        if (App.Platform == AppPlatform.IOS) shown.Add(apple_btn);
        shown.Add(guest_btn);
        google_text.Text = GameMgr.GetText(TEXT_GOOGLE);
        apple_text.Text = GameMgr.GetText(TEXT_APPLE);
        guest_text.Text = GameMgr.GetText(TEXT_GUEST);
        for (int i = 0; i < shown.Count; i++)
        {
            IntroLoginBtn b = shown[i];
            b.Entity.Transform.AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * ButtonGap, ButtonRowY);
            b.Entity.SetActive(true);
            b.SetFade(false, 0f);
            b.SetFade(true, 0.5f);
        }
    }

    /// <summary>The buttons fade and shrink away; then <paramref name="Result"/> runs.</summary>
    public void SetHideLoginBtns(Action Result)
    {
        Sequence seq = Tweens.Sequence();
        foreach (IntroLoginBtn b in Buttons)
        {
            b.SetFade(false, 0.3f);
            seq.Insert(0f, b.Entity.Transform.ScaleTo(0f, 0.3f).SetEase(Ease.InBack));
        }
        seq.InsertCallback(0.3f, () =>
        {
            foreach (IntroLoginBtn b in Buttons) b.Entity.SetActive(false);
            Result?.Invoke();
        });
    }

    /// <summary>After a failed sign-in: the buttons pop back in.</summary>
    public void SetShowLoginBtns()
    {
        foreach (IntroLoginBtn b in Buttons) b.Entity.Transform.LocalScale = Vector3.Zero;
        SetLoginStatus();
        foreach (IntroLoginBtn b in Buttons)
            if (b.Entity.ActiveSelf) b.Entity.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>The account is in: the buttons go and the start button pops up and floats.</summary>
    public void SetGameStartAble()
    {
        if (obj_gamestart_btn.ActiveSelf) return;
        rect_gamestart_btn.LocalScale = Vector3.Zero;
        float y = rect_gamestart_btn.AnchoredPosition.Y;
        bool english = GameMgr.user_lang == (int)LANG.EN;
        gameStart_btn_bg_en.SetActive(english);
        gameStart_btn_bg_kr.SetActive(!english);
        // The English button is wider, so its wings sit further out.
        Vector2 wing = english ? WingEN : WingKR;
        wing_L1.AnchoredPosition = wing_L2.AnchoredPosition = new Vector2(-wing.X, wing.Y);
        wing_R1.AnchoredPosition = wing_R2.AnchoredPosition = wing;
        Sequence seq = Tweens.Sequence();
        foreach (IntroLoginBtn b in Buttons)
        {
            if (!b.Entity.ActiveSelf) continue;
            b.SetFade(false, 0.5f);
            seq.Insert(0f, b.Entity.Transform.ScaleTo(0f, 0.5f).SetEase(Ease.InBack));
        }
        seq.InsertCallback(0.5f, () => { foreach (IntroLoginBtn b in Buttons) b.Entity.SetActive(false); });
        seq.InsertCallback(0.75f, () =>
        {
            img_gamestart_text.Text = GameMgr.GetText(TEXT_START);
            obj_gamestart_btn.SetActive(true);
        });
        seq.Insert(0.75f, rect_gamestart_btn.ScaleTo(1f, 0.75f).SetEase(Ease.OutBack));
        seq.InsertCallback(1.5f, () =>
        {
            Tweens.AnchorYTo(rect_gamestart_btn, y + 16, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            ani.Flapping(wing_L1, wing_L2, wing_R1, wing_R2);
        });
    }

    /// <summary>The start button: into the lobby once the logo intro is over.</summary>
    public void OnStartButton()
    {
        if (!active_able || GameMgr.loading.IsLoading) return;
        GameMgr.sound?.Play("So_Button_02");
        LoadScene(GameBoot.LobbySceneName);
    }

    /// <summary>Loads a scene from the intro and fills the state from the user file; only once the logo intro is over.</summary>
    public void LoadScene(string str)
    {
        if (!active_able || GameMgr.loading.IsLoading) return;
        GameMgr.loading.LoadScene(str);
        GameMgr.inst.LoadData();
    }

    // "--stage C S" and "--scene NAME" skip the logo and the questions, on the first intro only.
    bool StartFromLaunchOptions()
    {
        LaunchOptions launch = GameBoot.Launch;
        bool stage = launch.StageChapter != null || launch.StartScene == GameBoot.InGameSceneName;
        string scene = stage ? GameBoot.InGameSceneName : launch.StartScene;
        if (scene == null || scene == GameBoot.IntroSceneName) return false;
        if (!GameBoot.HasScene(scene))
        {
            Log.Error("이 빌드에는 없는 씬입니다 : " + scene);
            return false;
        }
        active_able = true;
        sound_load_able = true;
        obj_ci_intro.SetActive(false);
        GameMgr.service.SignInWithoutQuestions(ok =>
        {
            if (!ok)
            {
                Log.Error("게스트 계정을 만들 수 없어 시작하지 못했습니다.");
                return;
            }
            LoadScene(scene);
            if (!stage) return;
            GameMgr.cur_chapter = (byte)Math.Clamp(launch.StageChapter ?? 0, 0, GameMgr.max_chapter);
            GameMgr.cur_stage = (byte)Math.Clamp(launch.StageNumber ?? 0, 0, GameMgr.STAGE_NUM - 1);
        });
        return true;
    }
}

using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Engine.UI;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Time;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.Scenes;
using Zuppets.Engine.Rendering;
using SceneLoader = Zuppets.Engine.Scenes.Scenes;

namespace Zuppets.Game.UI;

/// <summary>
/// Every change of scene: covers the screen with the loading screen, loads the scene in the background
/// while the bar advances, waits for the new scene to report that it is ready, then fades away.
/// </summary>
public sealed partial class LoadingMgr : Behaviour
{
    const float FadeSeconds = 0.5f;
    const float FadeOutPause = 0.15f;
    const float StallSeconds = 30f;
    /// <summary>Longest the screen stays up for the new scene's pictures once the scene is ready (a slow machine shows it with gaps rather than wait on).</summary>
    const float PicturesSeconds = 5f;
    /// <summary>Frames in a row with every picture drawn that tell the new scene's pictures are up.</summary>
    const int PicturesUpFrames = 2;

    public static LoadingMgr inst;

    /// <summary>The scene being loaded.</summary>
    public string scene_name;
    /// <summary>Set by the arriving scene's manager when it has finished its start-up.</summary>
    public bool load_scene_complete;

    public Layer canvas, canvas_loading;
    public Group canvasGroup, canvasGroup_loading;
    public Slider loadingBarSlider;
    public Label loadingText;
    public Entity runnerEffectObj;
    public Entity title_KR, title_EN;

    Routine sequence, fade_out;

    /// <summary>True from <see cref="LoadScene"/> until the new scene has arrived.</summary>
    public bool IsLoading => sequence != null;

    protected override void OnCreate()
    {
        if (inst != null)
        {
            Entity.Destroy(Entity);
            Entity.Destroy(canvas?.Entity);
            Entity.Destroy(canvas_loading?.Entity);
            return;
        }
        inst = this;
        GameMgr.loading = this;
        SetScreen(false);
        Entity.KeepAcrossScenes(Entity);
        if (canvas != null) Entity.KeepAcrossScenes(canvas.Entity);
        if (canvas_loading != null) Entity.KeepAcrossScenes(canvas_loading.Entity);
    }

    /// <summary>The camera of the scene on screen, handed over when the scene is built.</summary>
    public static Camera scene_camera;

    /// <summary>Points both loading layers at the scene's camera.</summary>
    public void SwitchCam()
    {
        Camera cam = scene_camera;
        if (cam == null || !Entity.IsAlive(cam.Entity)) return;
        canvas.Camera = cam;
        canvas_loading.Camera = cam;
    }

    /// <summary>Begins a change of scene; ignored while another one runs, so a double tap loads once.</summary>
    public void LoadScene(string str)
    {
        if (IsLoading)
        {
            Log.Info("이미 씬을 불러오는 중이라 무시합니다 : " + str);
            return;
        }
        GameMgr.touch_block = null;
        GameMgr.terms = null;
        GameMgr.service?.ForgetScene();
        GameMgr.ForgetSceneManagers();
        if (fade_out != null) StopRoutine(fade_out);
        // Drawn by the leaving scene's camera until it goes, then over the whole window.
        SwitchCam();
        SetScreen(true);
        bool korean = GameMgr.user_lang == (int)LANG.KR;
        title_KR?.SetActive(korean);
        title_EN?.SetActive(!korean);
        scene_name = str;
        if (str.Contains("IntroScene")) load_scene_complete = true;
        sequence = StartRoutine(LoadSequence());
    }

    void SetScreen(bool shown)
    {
        canvas?.Entity.SetActive(shown);
        canvas_loading?.Entity.SetActive(shown);
    }

    void SetBar(float value)
    {
        loadingBarSlider.Value = value;
        loadingText.Text = string.Format("{0}%", (int)(value * 100));
    }

    IEnumerator LoadSequence()
    {
        loadingText.Text = "0%";
        loadingBarSlider.Value = 0.04f;
        yield return Wait.For(StartRoutine(Fade(true)));

        SceneLoad load = SceneLoader.LoadAsync(scene_name);
        if (load.Failed)
        {
            // The engine has said which name it does not know; stay in this scene rather than hang.
            EndSequence();
            yield break;
        }
        load.AllowActivation = false;
        float timer = 0;
        while (!load.IsDone)
        {
            float p = load.Progress;
            if (p < 0.9f) SetBar(p / 0.9f * 0.5f);
            else
            {
                timer += Time.UnscaledDelta;
                float bar = Lerp(0.5f, 0.7f, timer);
                SetBar(bar);
                if (bar >= 0.7f)
                {
                    load.AllowActivation = true;
                    break;
                }
            }
            yield return Wait.NextFrame;
        }

        bool flags_cleared = false, stall_logged = false;
        float waited = 0, pictures_waited = 0;
        int pictures_up = 0, host_frame = Texture.HostFrames;
        while (true)
        {
            // The account flow's flags keep saves off until the old scene is really gone.
            if (!flags_cleared && load.IsDone)
            {
                GameMgr.service?.ClearLoadingFlags();
                flags_cleared = true;
                SwitchCam();
            }
            timer += Time.UnscaledDelta;
            // The scene is drawn under the screen: it goes away once every picture drawn is up, so none shows late.
            bool ready = load_scene_complete && load.IsDone;
            if (ready)
            {
                // Counted in frames the host drew: a fast run draws only some of them.
                if (Texture.HostFrames != host_frame) pictures_up = Texture.HostWaiting == 0 ? pictures_up + 1 : 0;
                host_frame = Texture.HostFrames;
                pictures_waited += Time.UnscaledDelta;
            }
            if (ready && (!Texture.HostUploads || pictures_up > PicturesUpFrames || pictures_waited >= PicturesSeconds))
            {
                GameMgr.inst?.StartRoutine(GameMgr.inst.LoadComplete());
                SetBar(1f);
                EndSequence();
                yield break;
            }
            SetBar(Lerp(0.7f, 0.9f, timer));
            waited += Time.UnscaledDelta;
            if (!stall_logged && waited >= StallSeconds)
            {
                Log.Error("씬이 30초가 지나도록 준비 완료를 알리지 않았습니다 : " + scene_name);
                stall_logged = true;
            }
            yield return Wait.NextFrame;
        }
    }

    // The sequence is over (done or given up): the screen fades away and a new load may start.
    void EndSequence()
    {
        fade_out = StartRoutine(Fade(false));
        load_scene_complete = false;
        sequence = null;
    }

    static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);

    /// <summary>Fades the loading screen in (0.5 s) or, after a short pause, out and away.</summary>
    public IEnumerator Fade(bool isFadeIn)
    {
        // Going out, the title leaves first: a title or popup of the new scene never shows through it.
        foreach (Entity title in new[] { title_KR, title_EN })
            if (title?.GetComponent<Group>() is { } g)
            {
                if (isFadeIn) g.Alpha = 1f;
                else g.FadeTo(0f, FadeOutPause);
            }
        if (!isFadeIn) yield return Wait.Seconds(FadeOutPause);
        float alpha = isFadeIn ? 1f : 0f;
        canvasGroup.FadeTo(alpha, FadeSeconds);
        canvasGroup_loading.FadeTo(alpha, FadeSeconds);
        runnerEffectObj?.SetActive(isFadeIn);
        yield return Wait.Seconds(FadeSeconds);
        if (isFadeIn) yield break;
        SetScreen(false);
        fade_out = null;
    }
}

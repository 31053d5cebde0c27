using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.UI;

/// <summary>
/// The run's first screen while the art is still being opened on a worker thread: the loading screen, shown at once,
/// its bar following the painting; when the art is there, the game goes on.
/// </summary>
public sealed class ArtOpening : Behaviour
{
    // The bar's share of the screen's progress: the painting; the rest fills as the intro loads.
    const float PaintedShare = 0.9f;

    LoadingLook look;
    Func<float> painted;
    Func<bool> done;
    Action then;
    bool finished;

    /// <param name="camera">The camera the screen is drawn by, letterboxed as every scene is.</param>
    /// <param name="painted">The share painted so far, 0..1.</param>
    /// <param name="done">Whether the art is open (or failed to open).</param>
    /// <param name="then">Runs once, on the main thread, when it is.</param>
    public static void Show(Camera camera, Func<float> painted, Func<bool> done, Action then)
    {
        LoadingLook look = LoadingMgr.BuildLook(painted: false);
        look.canvas.Camera = look.canvas_loading.Camera = camera;
        look.canvasGroup.Alpha = look.canvasGroup_loading.Alpha = 1;
        bool korean = App.IsSystemKorean;
        look.title_KR.SetActive(korean);
        look.title_EN.SetActive(!korean);
        look.runnerEffectObj.SetActive(true);
        var opening = look.canvas.Entity.AddComponent<ArtOpening>();
        (opening.look, opening.painted, opening.done, opening.then) = (look, painted, done, then);
        opening.ShowProgress();
    }

    protected override void OnUpdate()
    {
        ShowProgress();
        if (finished || !done()) return;
        finished = true;
        then();
    }

    void ShowProgress()
    {
        float value = Math.Clamp(painted(), 0f, 1f) * PaintedShare;
        look.loadingBarSlider.Value = Math.Max(0.04f, value);
        look.loadingText.Text = string.Format("{0}%", (int)(value * 100));
    }
}

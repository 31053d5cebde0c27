using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Tweens;

namespace Zuppets.Game.UI;

/// <summary>
/// Fits a camera to a 16:9 picture with black bars, or switches it back to its own viewport, at once or
/// with a smooth transition.
/// </summary>
public class CameraMgr : Behaviour
{
    /// <summary>Fit to 16:9 when created; afterwards the last mode set.</summary>
    public bool resolution_able = true;
    public Camera cam;
    /// <summary>The camera's own viewport when created.</summary>
    public Rect start_cam_rect;
    /// <summary>The target viewport of the last mode switch.</summary>
    public Rect to_rect;
    /// <summary>True while a switch back to the camera's own viewport is animating.</summary>
    public bool cam_resolutioning;

    int fitted_width, fitted_height;

    protected override void OnCreate()
    {
        cam ??= Entity.GetComponent<Camera>();
        start_cam_rect = cam.Viewport;
        cam.ClearBlackBeforeRender = true;
        if (resolution_able) SetResolution(true, false);
    }

    protected override void OnUpdate()
    {
        // A desktop window can be resized at any time; keep the bars right.
        if (resolution_able && !cam_resolutioning && (Screen.Width != fitted_width || Screen.Height != fitted_height))
            SetResolution(true, false);
    }

    public void SetResolution(bool mode, bool smooth_able)
    {
        if (mode)
        {
            // Always from the camera's own viewport: fitting the last fit again would add bars on all four sides.
            to_rect = ViewportFit.Letterbox(Screen.Width, Screen.Height, start_cam_rect);
            fitted_width = Screen.Width;
            fitted_height = Screen.Height;
        }
        else
        {
            to_rect = start_cam_rect;
            cam_resolutioning = smooth_able;
        }
        resolution_able = mode;
        if (!smooth_able) cam.Viewport = to_rect;
    }

    /// <summary>Switches mode with a viewport tween of <paramref name="smooth_duration"/> seconds.</summary>
    public void SwitchMode(bool mode, float smooth_duration)
    {
        SetResolution(mode, true);
        Tweens.To(() => cam.Viewport, v => cam.Viewport = v, to_rect, smooth_duration)
            .SetEase(Ease.InOutCubic)
            .OnComplete(() => cam_resolutioning = false);
    }

    /// <summary>Switches mode at once and clears the whole screen to black.</summary>
    public void SwitchMode(bool mode)
    {
        SetResolution(mode, false);
        Screen.ClearBlack();
    }
}

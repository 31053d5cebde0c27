using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;

namespace Zuppets.Game.UI;

/// <summary>
/// Fits a full-screen UI layer to the device's safe area, keeping a third of the side insets clear. On
/// desktop the safe area is the whole window.
/// </summary>
public class SafeScreenArea : Behaviour
{
    public ICutsceneGate cutscene_mgr;
    public UiRect rectTransform;
    public Vector2 minAnchor, maxAnchor;
    public ScreenOrientation prev_ori;
    public bool cutscene_check;
    /// <summary>The rectangle last applied, in pixels, shared by every instance.</summary>
    public static Rect safeArea;

    protected override void OnCreate()
    {
        rectTransform ??= Entity.GetComponent<UiRect>();
        if (CheckAble()) SetSafeArea();
    }

    protected override void OnUpdate()
    {
        if (Screen.Orientation != prev_ori && CheckAble()) SetSafeArea();
    }

    /// <summary>The rectangle kept for the UI: a third of the horizontal inset on each side, full height.</summary>
    public static Rect Compute(Rect deviceSafe, float screenWidth, float screenHeight) =>
        new(deviceSafe.X / 3, 0, screenWidth - (screenWidth - deviceSafe.Width) / 3, screenHeight);

    public void SetSafeArea()
    {
        prev_ori = Screen.Orientation;
        float w = Screen.Width, h = Screen.Height;
        safeArea = Compute(Screen.SafeArea, w, h);
        minAnchor = new Vector2(safeArea.X / w, safeArea.Y / h);
        maxAnchor = new Vector2((safeArea.X + safeArea.Width) / w, (safeArea.Y + safeArea.Height) / h);
        rectTransform.AnchorMin = minAnchor;
        rectTransform.AnchorMax = maxAnchor;
    }

    /// <summary>Only after the tutorial and while no cutscene runs: cutscenes lay out on the whole screen.</summary>
    public bool CheckAble() => cutscene_mgr != null && GameMgr.inst != null && GameMgr.inst.cleared_tutorial && !CheckCutsceneRunning();

    public bool CheckCutsceneRunning()
    {
        cutscene_check = cutscene_mgr != null && cutscene_mgr.IsCutsceneRunning;
        return cutscene_check;
    }
}

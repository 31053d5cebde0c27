using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;

namespace Zuppets.Game.Collection;

/// <summary>The lobby's edge marker: the equipped character's face at the side of the screen the map's next box lies to.</summary>
public sealed class CharSpotlighter : Behaviour
{
    public const float EdgeMargin = 0.16f, ReferenceAspect = 1.7777778f;
    public const float LeftX = 31, RightX = -185;

    public LobbyMgr lobby_mgr;
    public UiRect rect, rect_cover, rect_button, rect_side_bar;
    public Image img_face;

    protected override void OnStart()
    {
        lobby_mgr.map_scroll.OnChanged.AddListener(_ => UpdateDisplay());
        UpdateDisplay();
    }

    public void SetCharDisplay(Sprite spr)
    {
        img_face.Sprite = spr;
        img_face.Color = spr != null ? Color.White : Color.Clear;
    }

    /// <summary>The box of the next stage, or the next-chapter button once the chapter's boxes are done.</summary>
    public UiRect Target()
    {
        if (lobby_mgr.stage < GameMgr.STAGE_NUM && lobby_mgr.stage < lobby_mgr.stage_boxes.Count) return lobby_mgr.stage_boxes[lobby_mgr.stage].Transform;
        return lobby_mgr.chapter_btn_next?.Transform;
    }

    /// <summary>0 in view, 1 off to the left, 2 off to the right.</summary>
    public int CheckInView(UiRect target)
    {
        if (target == null) return 0;
        float p = CharDicMgr.Position(target.AnchoredPosition.X, lobby_mgr.map_scroll.Transform.RectSize.X, lobby_mgr.map_content.Size.X);
        return Side(p, lobby_mgr.map_scroll.NormalizedX, Screen.Width, Screen.Height);
    }

    /// <summary>Which side a target at scroll position <paramref name="p"/> lies to when the map is at <paramref name="q"/>; wider screens see further.</summary>
    public static int Side(float p, float q, int screenWidth, int screenHeight)
    {
        float aspect = screenHeight > 0 ? (float)screenWidth / screenHeight : ReferenceAspect;
        float a = EdgeMargin * aspect / ReferenceAspect;
        if (q - p >= a) return 1;
        if (q - p <= -a) return 2;
        return 0;
    }

    public void UpdateDisplay()
    {
        int side = CheckInView(Target());
        rect.Entity.SetActive(side != 0);
        if (side == 0) return;
        bool left = side == 1;
        rect.AnchorMin = rect.AnchorMax = new Vector2(left ? 0 : 1, 0.5f);
        rect.AnchoredPosition = new Vector2(left ? LeftX + rect.Size.X / 2 : RightX + 185 - 31 - rect.Size.X / 2, 0);
        rect_cover.LocalScale = new Vector3(left ? 1 : -1, 1, 1);
        rect_side_bar.LocalScale = new Vector3(left ? 1 : -1, 1, 1);
        rect_button.AnchoredPosition = new Vector2(left ? -12 : 12, 2);
    }

    /// <summary>The marker's tap: scroll the map back to the character's box.</summary>
    public void SpotlightBtn()
    {
        if (lobby_mgr.view_moving) return;
        GameMgr.sound?.Play("So_Button_02");
        UiRect target = Target();
        if (target != null) lobby_mgr.SetView(target, 0.6f, true, false);
    }
}

/*
 * Assembles the cutscene in one pass: a manager, a CutsceneView, and the UI tree whose parts are
 * stored in the view's fields. Build links manager and view first, then makes four layers under
 * one root, for focus, touch cover, dialogue and hand, each with its own sort order; the private
 * helpers fill the focus and dialogue layers. CutsceneView later moves, fades and toggles these
 * parts, so its position constants and the sizes given here must agree. The root is left inactive
 * until CutsceneView.ShowForStart turns it on, and Leave turns it off again.
 */
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Cutscene;

/// <summary>Builds the scene's "CutsceneMgr" and its screen: focus mask, touch cover, portraits, dialogue box, balloon and hand.</summary>
public static class CutsceneTemplate
{
    public static CutsceneMgr Build(Transform parent, Camera camera, ILobbyArrival lobby, PopupException popup)
    {
        var mgr = new Entity("CutsceneMgr").AddComponent<CutsceneMgr>();
        // A null camera leaves cam null instead of throwing, because the ?. skips the rest of the
        // chain.
        mgr.cam = camera?.Entity.GetComponent<CameraMgr>();
        mgr.lobby_mgr = lobby;
        mgr.popup_exception = popup;
        if (popup != null) popup.cutscene_mgr = mgr;
        mgr.dl_info = DLInfoData.FromAssets();
        var view = new CutsceneView();
        mgr.view = view;

        Entity root = UiBuild.Fill("CutsceneUI", parent);
        view.cutscene_ui = root;
        BuildFocus(view, root.Transform, camera);

        Layer cover = UiBuild.Canvas("CutsceneCover", SortOrders.CutsceneCover, camera, root.Transform);
        cover.Transform.Stretch();
        view.touch_cover = UiBuild.Cover("TouchCover", cover.Transform, UiColors.Ink.WithAlpha(0f));
        // The button sits on the cover's own entity, so SetTouchCover(false) also stops taps from
        // reaching TouchScreen, and the screen below gets them.
        view.touch_cover.Entity.AddComponent<Button>().OnClick.AddListener(mgr.TouchScreen);

        Layer dialog = UiBuild.Canvas("CutsceneDialog", SortOrders.CutsceneDialog, camera, root.Transform);
        dialog.Transform.Stretch();
        view.img_portrait_l = Portrait("PortraitL", dialog.Transform, -CutsceneView.PortraitParked);
        view.img_portrait_r = Portrait("PortraitR", dialog.Transform, CutsceneView.PortraitParked);
        BuildBox(view, dialog.Transform);
        BuildBalloon(view, dialog.Transform);

        Layer hand = UiBuild.Canvas("CutsceneHand", SortOrders.CutsceneHand, camera, root.Transform);
        hand.Transform.Stretch();
        view.img_hand = UiBuild.Picture("Hand", hand.Transform, "ui_hand", Vector2.Zero, new Vector2(96, 112), UiColors.Paper);
        view.hand = view.img_hand.Transform;
        // Positions given to the hand place this pivot, about 45 units from the left and 107.5
        // from the bottom of the 96 by 112 picture. Wiggle turns around the same point, so the
        // fingertip stays on its target.
        view.hand.Pivot = new Vector2(0.47f, 0.96f);
        view.hand.Entity.SetActive(false);

        root.SetActive(false);
        return mgr;
    }

    static void BuildFocus(CutsceneView view, Transform parent, Camera camera)
    {
        Layer layer = UiBuild.Canvas("CutsceneFocus", SortOrders.CutsceneFocus, camera, parent);
        layer.Transform.Stretch();
        Entity focus = UiBuild.Fill("Focus", layer.Transform);
        view.focus_bg = focus;
        Image dim = UiBuild.Cover("FocusBG", focus.Transform, UiColors.Ink.WithAlpha(0.72f));
        // PlaceFocus replaces this place and size, except for HandMotion.DragPath, which leaves
        // the mask as it stands.
        view.focus_mask = UiBuild.Node("FocusMask", focus.Transform, Vector2.Zero, new Vector2(200, 200)).Transform;
        dim.Entity.AddComponent<CutoutMask>().Hole = view.focus_mask;
        Image frame = UiBuild.Picture("Frame", view.focus_mask, "story_focus_frame", Vector2.Zero, Vector2.Zero);
        // Stretching makes the frame take whatever size the mask is given, in place of the zero
        // size above.
        frame.Transform.Stretch();
        frame.Sliced = true;
        // The pulse scales the frame and not focus_mask, whose own X scale PlaceFocus animates. On
        // a 200 wide mask the frame swings between 200 and 212.
        frame.Transform.ScaleTo(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        focus.SetActive(false);
    }

    static Image Portrait(string name, Transform parent, float x)
    {
        Image img = UiBuild.Picture(name, parent, null, new Vector2(x, CutsceneView.PortraitBottom), new Vector2(360, 420));
        img.Color = Color.White;
        // With the pivot at the bottom centre, a change of height moves only the top edge: from
        // PortraitBottom at -150, a 420 high person reaches 270 and a 340 high creature 190.
        img.Transform.Pivot = new Vector2(0.5f, 0f);
        return img;
    }

    static void BuildBox(CutsceneView view, Transform parent)
    {
        Image box = UiBuild.Picture("DialogBox", parent, "ui_dialog_box", new Vector2(0, CutsceneView.BoxParkedY), new Vector2(1140, 210), UiColors.Paper);
        box.Sliced = true;
        view.rect_box = box.Transform;
        // ShowBox finds this tag as the direct parent of the name label and moves it to x -380 or
        // 380, keeping its y. A node put between the two would be moved instead.
        Image tag = UiBuild.Picture("NameTag", box.Transform, "ui_name_tag", new Vector2(-380, 104), new Vector2(250, 62), UiColors.Rose);
        tag.Sliced = true;
        view.text_box_name = UiBuild.Text("Name", tag.Transform, "", 30, UiColors.Paper, new Vector2(0, 2), new Vector2(240, 52));
        UiBuild.CandyType(view.text_box_name);
        view.text_box_line = UiBuild.Text("Line", box.Transform, "", 36, UiColors.Ink, new Vector2(-20, -4), new Vector2(960, 130));
        view.text_box_line.Alignment = TextAlignment.MiddleLeft;
        view.text_box_line.RichText = true;
        view.text_box_next = NextMarker(box.Transform, new Vector2(470, -72));
        box.Entity.SetActive(false);
    }

    static void BuildBalloon(CutsceneView view, Transform parent)
    {
        Entity balloon = UiBuild.Node("Balloon", parent, Vector2.Zero, new Vector2(314.2f, 319.2f));
        view.rect_balloon = balloon.Transform;
        Image bg = UiBuild.Picture("BalloonBg", balloon.Transform, "ui_balloon", new Vector2(0, -8), new Vector2(322, 267.3f), UiColors.Paper);
        // Kept apart from rect_balloon because the view mirrors the picture with a negative X
        // scale; the texts are siblings, so they stay readable.
        view.rect_balloon_bg = bg.Transform;
        // The tag's top at 118 + 24 = 142 and the picture's bottom at -8 - 133.65 = -141.65 span
        // about 284, the height in CutsceneView.BalloonBoxSize. Change them together, or Covered
        // misjudges the overlap.
        Image tag = UiBuild.Picture("NameTag", balloon.Transform, "ui_name_tag", new Vector2(-70, 118), new Vector2(170, 48), UiColors.Rose);
        tag.Sliced = true;
        view.text_balloon_name = UiBuild.Text("Name", tag.Transform, "", 24, UiColors.Paper, new Vector2(0, 2), new Vector2(160, 40));
        UiBuild.CandyType(view.text_balloon_name, 2.5f);
        view.text_balloon_line = UiBuild.Text("Line", balloon.Transform, "", 27, UiColors.Ink, new Vector2(0, 16), new Vector2(270, 170));
        view.text_balloon_line.RichText = true;
        view.text_balloon_next = NextMarker(balloon.Transform, new Vector2(96, -66));
        view.text_balloon_next.FontSize = 20;
        balloon.SetActive(false);
    }

    // "Next" with a little arrow that bobs, so a child sees there is more.
    static Label NextMarker(Transform parent, Vector2 pos)
    {
        Label next = UiBuild.Text("Next", parent, "", 24, UiColors.Rose, pos, new Vector2(130, 34));
        UiBuild.Outline(next, UiColors.Ink, 2f);
        // Bobs between pos.X and 8 units to its right, such as 470 to 478 in the box, without end.
        // The tween is on the marker itself, so killing the balloon's own tweens in MoveBalloon
        // does not stop it.
        next.Transform.AnchorXTo(pos.X + 8f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return next;
    }
}

using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Core;

// The loading screen's look: a soft sky with the title on the back layer; the bar, the percentage and a
// creature hopping along the bar on the front layer.
public sealed partial class LoadingMgr
{
    const float BarWidth = 640, BarHeight = 40;

    /// <summary>Builds the two loading layers, top-level so each has its own camera, and wires them to this manager.</summary>
    public void BuildScreen()
    {
        canvas = UiBuild.Canvas("CanvasLoading", SortOrders.Loading);
        canvas.Transform.Stretch();
        canvasGroup = canvas.Entity.AddComponent<Group>();
        canvasGroup.Alpha = 0;
        Image sky = UiBuild.Cover("Bg", canvas.Transform, Color.White);
        sky.Sprite = UiBuild.Gradient(UiColors.Lilac, UiColors.SkyBottom);
        sky.TouchTarget = true;
        title_KR = Title(canvas.Transform, "TitleKR", "주펫");
        title_EN = Title(canvas.Transform, "TitleEN", "Zuppets");

        canvas_loading = UiBuild.Canvas("CanvasLoadingFront", SortOrders.LoadingFront);
        canvas_loading.Transform.Stretch();
        canvasGroup_loading = canvas_loading.Entity.AddComponent<Group>();
        canvasGroup_loading.Alpha = 0;
        Image track = UiBuild.Picture("Bar", canvas_loading.Transform, "ui_slider_bg", new Vector2(0, -170), new Vector2(BarWidth, BarHeight), UiColors.Paper);
        Image fill = UiBuild.Picture("Fill", track.Transform, "ui_slider_fill", Vector2.Zero, Vector2.Zero, UiColors.Mint);
        fill.Sliced = true;
        Entity handle = UiBuild.Node("Handle", track.Transform, new Vector2(0, 0), new Vector2(0, 0));
        loadingBarSlider = track.Entity.AddComponent<Slider>();
        loadingBarSlider.Interactable = false;
        loadingBarSlider.FillRect = fill.Transform;
        loadingBarSlider.HandleRect = handle.Transform;
        loadingText = UiBuild.Text("Percent", canvas_loading.Transform, "0%", 36, UiColors.Ink, new Vector2(0, -230), new Vector2(300, 50));

        runnerEffectObj = UiBuild.Node("Runner", handle.Transform, new Vector2(0, 62), new Vector2(96, 96));
        Image runner = UiBuild.Picture("Zuppet", runnerEffectObj.Transform, ArtNames.Popup(0, "right"), Vector2.Zero, new Vector2(96, 96));
        if (runner.Sprite == null)
        {
            runner.Sprite = UiBuild.Ellipse();
            runner.Color = UiColors.Rose;
        }
        runnerEffectObj.AddComponent<LoadingRunner>().body = runner.Transform;
        runnerEffectObj.SetActive(false);
    }

    static Entity Title(Transform parent, string name, string text)
    {
        Label title = UiBuild.Text(name, parent, text, 120, UiColors.Rose, new Vector2(0, 90), new Vector2(900, 170));
        UiBuild.Outline(title, UiColors.Ink, 4);
        return title.Entity;
    }
}

using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.Atlas;
using Zuppets.Art.Creatures;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.UI;

// The loading screen's look: a soft sky with the title on the back layer; the bar, the percentage and a
// creature hopping along the bar on the front layer.
public sealed partial class LoadingMgr
{
    const float BarWidth = 640, BarHeight = 40, TitleY = 172f;

    /// <summary>Builds the two loading layers, top-level so each has its own camera, and wires them to this manager.</summary>
    public void BuildScreen()
    {
        LoadingLook look = BuildLook();
        (canvas, canvasGroup, title_KR, title_EN) = (look.canvas, look.canvasGroup, look.title_KR, look.title_EN);
        (canvas_loading, canvasGroup_loading, loadingBarSlider, loadingText, runnerEffectObj) =
            (look.canvas_loading, look.canvasGroup_loading, look.loadingBarSlider, look.loadingText, look.runnerEffectObj);
    }

    /// <summary>
    /// The loading screen's pieces, faded out. Without the painted art (<paramref name="painted"/> false: a first
    /// start still painting it) the bar is drawn in plain rounded shapes and the runner is a round blob.
    /// </summary>
    public static LoadingLook BuildLook(bool painted = true)
    {
        var look = new LoadingLook();
        Layer canvas = look.canvas = UiBuild.Canvas("CanvasLoading", SortOrders.Loading);
        canvas.Transform.Stretch();
        look.canvasGroup = canvas.Entity.AddComponent<Group>();
        look.canvasGroup.Alpha = 0;
        Image sky = UiBuild.Cover("Bg", canvas.Transform, Color.White);
        sky.Sprite = UiBuild.Gradient(UiColors.Lilac, UiColors.SkyBottom);
        sky.TouchTarget = true;
        look.title_KR = Title(canvas.Transform, "TitleKR", painted ? "ui_title_ko" : null, "주펫");
        look.title_EN = Title(canvas.Transform, "TitleEN", painted ? "ui_title_en" : null, "Zuppets");

        Layer front = look.canvas_loading = UiBuild.Canvas("CanvasLoadingFront", SortOrders.LoadingFront);
        front.Transform.Stretch();
        look.canvasGroup_loading = front.Entity.AddComponent<Group>();
        look.canvasGroup_loading.Alpha = 0;
        Image track = UiBuild.Picture("Bar", front.Transform, painted ? "ui_slider_bg" : null, new Vector2(0, -170), new Vector2(BarWidth, BarHeight), UiColors.Paper);
        Image fill = UiBuild.Picture("Fill", track.Transform, painted ? "ui_slider_fill" : null, Vector2.Zero, Vector2.Zero, UiColors.Mint);
        fill.Sliced = true;
        Entity handle = UiBuild.Node("Handle", track.Transform, new Vector2(0, 0), new Vector2(0, 0));
        Slider slider = look.loadingBarSlider = track.Entity.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = fill.Transform;
        slider.HandleRect = handle.Transform;
        look.loadingText = UiBuild.Text("Percent", front.Transform, "0%", 36, UiColors.Ink, new Vector2(0, -230), new Vector2(300, 50));

        Entity runnerObj = look.runnerEffectObj = UiBuild.Node("Runner", handle.Transform, new Vector2(0, 62), new Vector2(96, 96));
        Image runner = UiBuild.Picture("Zuppet", runnerObj.Transform, painted ? ArtNames.Popup(0, "right") : null, Vector2.Zero, new Vector2(96, 96));
        if (runner.Sprite == null && PaintedAlone(ArtNames.Popup(0, "right")) is Sprite alone)
            (runner.Sprite, runner.Color) = (alone, Color.White);
        if (runner.Sprite == null)
        {
            runner.Sprite = UiBuild.Ellipse();
            runner.Color = UiColors.Rose;
        }
        runnerObj.AddComponent<LoadingRunner>().body = runner.Transform;
        runnerObj.SetActive(false);
        return look;
    }

    // Before the first start has painted the art, the one creature this screen shows is painted on its own (a few
    // milliseconds), so the child is greeted by it rather than by a blob.
    static Sprite PaintedAlone(string name)
    {
        try
        {
            ArtPiece piece = CreatureArt.Pieces().FirstOrDefault(p => p.Name == name);
            if (piece == null) return null;
            ArtImage image = PieceRenderer.Render(piece);
            return new Sprite(name, new Texture(name, image.Width, image.Height, image.Pixels), pixelsPerUnit: piece.PixelsPerUnit);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"loading screen: {name} could not be painted ({e.Message}), a plain shape runs instead");
            return null;
        }
    }

    // The painted title where the intro shows it, so a fade between the two never shows two titles;
    // before the art is painted, the name in the chunky type.
    // Each title has its own group, so it can leave ahead of the rest of the screen.
    static Entity Title(Transform parent, string name, string sprite, string text)
    {
        Entity title;
        if (sprite != null && UiBuild.Sprite(sprite) != null)
            title = UiBuild.Picture(name, parent, sprite, new Vector2(0, TitleY), new Vector2(660, 275)).Entity;
        else
        {
            Label label = UiBuild.Text(name, parent, text, 120, UiColors.Rose, new Vector2(0, TitleY), new Vector2(900, 170));
            UiBuild.Chunky(label);
            title = label.Entity;
        }
        title.AddComponent<Group>();
        return title;
    }
}

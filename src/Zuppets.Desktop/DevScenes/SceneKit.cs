/*
 * Gives the developer scenes their common building blocks. Canvas comes first, since the UiRect it
 * returns is the parent for what Picture and Text create. Those two return the new component, so
 * callers can add behaviours to its entity or pass a label on to Outline. Nothing is kept between
 * calls.
 */
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;

namespace Zuppets.Desktop.DevScenes;

/// <summary>Builds the pieces of the desktop's developer scene: a 16:9 camera with its canvas, pictures and texts.</summary>
internal static class SceneKit
{
    public static readonly Color Plum = new(0.35f, 0.16f, 0.32f);

    /// <summary>A letterboxed camera and a 1280×720 canvas drawn by it; returns the canvas.</summary>
    public static UiRect Canvas(string name)
    {
        var cameraObject = new Entity("Main Camera");
        // LetterboxCamera looks up the Camera on its own entity at each update, so both belong on
        // this object.
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearBlackBeforeRender = true;
        cameraObject.AddComponent<LetterboxCamera>();

        var canvas = new Entity(name);
        canvas.AddComponent<Layer>().Camera = camera;
        canvas.AddComponent<LayerScaler>().MatchWidthOrHeight = 1f;
        return canvas.Transform;
    }

    /// <summary>
    /// A missing colour means white. Touch is off by default, and a caller that wants a pressable
    /// picture sets TouchTarget itself.
    /// </summary>
    public static Image Picture(string name, UiRect parent, Sprite sprite, Vector2 position, Vector2 size, Color? colour = null)
    {
        var e = new Entity(name, parent);
        e.Transform.AnchoredPosition = position;
        e.Transform.Size = size;
        Image image = e.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = colour ?? Color.White;
        image.TouchTarget = false;
        return image;
    }

    public static Label Text(string name, UiRect parent, string text, int fontSize, Color colour, Vector2 position, Vector2 size)
    {
        var e = new Entity(name, parent);
        e.Transform.AnchoredPosition = position;
        e.Transform.Size = size;
        Label label = e.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour;
        return label;
    }

    /// <summary>A plum outline and a soft shadow, the game's look for titles.</summary>
    public static void Outline(Label label, float width)
    {
        // Each call adds new components, so call this once per label.
        TextOutline outline = label.Entity.AddComponent<TextOutline>();
        outline.Color = Plum;
        outline.Distance = new Vector2(width, width);
        TextShadow shadow = label.Entity.AddComponent<TextShadow>();
        shadow.Color = new Color(0.2f, 0.1f, 0.2f, 0.35f);
        // The shadow reaches past the outline: width 2 gives an offset of (4, -5).
        shadow.Distance = new Vector2(width + 2, -width - 3);
    }
}

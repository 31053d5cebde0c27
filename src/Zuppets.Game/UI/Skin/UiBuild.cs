using System.Numerics;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;

namespace Zuppets.Game.UI.Skin;

/// <summary>Small builders for the object trees of screens and popups, so templates read as layouts.</summary>
public static class UiBuild
{
    const int FallbackSize = 64;
    const float FallbackRadius = 24;
    static Sprite rounded, ellipse;

    /// <summary>An empty element at a position (centre of the parent) with a size.</summary>
    public static Entity Node(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var e = new Entity(name, parent);
        e.Transform.AnchoredPosition = pos;
        e.Transform.Size = size;
        return e;
    }

    /// <summary>An element that fills its parent (or the whole canvas at the top level).</summary>
    public static Entity Fill(string name, Transform parent)
    {
        var e = new Entity(name, parent);
        e.Transform.Stretch();
        return e;
    }

    /// <summary>A top-level drawing layer with its sorting order, drawn by <paramref name="camera"/> when given.</summary>
    public static Layer Canvas(string name, int order, Camera camera = null, Transform parent = null)
    {
        var e = new Entity(name, parent);
        var layer = e.AddComponent<Layer>();
        layer.SortingOrder = order;
        layer.OverrideSorting = parent != null;
        layer.Camera = camera;
        return layer;
    }

    /// <summary>The painted sprite of that name, or null while it does not exist.</summary>
    public static Sprite Sprite(string name) => Assets.Get<Sprite>(name);

    /// <summary>A picture; without the painted sprite it is a rounded rectangle in <paramref name="fallback"/>, or nothing.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Vector2 pos, Vector2 size, Color? fallback = null)
    {
        Entity e = Node(name, parent, pos, size);
        var img = e.AddComponent<Image>();
        img.TouchTarget = false;
        Sprite painted = sprite == null ? null : Sprite(sprite);
        if (painted != null) img.Sprite = painted;
        else if (fallback != null)
        {
            img.Sprite = Rounded();
            img.Sliced = true;
            img.Color = fallback.Value;
        }
        else img.Color = Color.Clear;
        return img;
    }

    /// <summary>A plain coloured rectangle filling its parent (covers and backdrops).</summary>
    public static Image Cover(string name, Transform parent, Color color)
    {
        Entity e = Fill(name, parent);
        var img = e.AddComponent<Image>();
        img.Color = color;
        return img;
    }

    public static Label Text(string name, Transform parent, string text, int fontSize, Color color, Vector2 pos, Vector2 size)
    {
        Entity e = Node(name, parent, pos, size);
        var label = e.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A chunky button with a centred label and the press feedback; <paramref name="onClick"/> runs on a click.</summary>
    public static Button Button(string name, Transform parent, string candy, Vector2 pos, Vector2 size, string text, Action onClick,
        out Label label, int fontSize = 34)
    {
        Image img = Picture(name, parent, "ui_button_" + candy, pos, size, UiColors.Rose);
        img.TouchTarget = true;
        var button = img.Entity.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var feedback = img.Entity.AddComponent<PopupBtnCtr>();
        feedback.rect = img.Transform;
        feedback.Bind(button);
        label = Text("Text", img.Transform, text, fontSize, UiColors.Paper, new Vector2(0, 3), size);
        CandyType(label);
        return button;
    }

    /// <summary>
    /// White letters on candy (buttons, title plates, ribbons): the bold face with an ink ring that grows with the size
    /// (at least <paramref name="minRing"/>) and a soft drop, so they stand out on the palest candy (mint, sky, lemon)
    /// as well as on the dark ones.
    /// </summary>
    public static Label CandyType(Label label, float minRing = 3f) => Inked(label, UiColors.Ink, Math.Max(minRing, label.FontSize / 10f), 0.5f, 1f);

    /// <summary>An outline of <paramref name="width"/> UI units around a label's letters.</summary>
    public static TextOutline Outline(Label label, Color color, float width)
    {
        var outline = label.Entity.AddComponent<TextOutline>();
        outline.Color = color;
        outline.Distance = new Vector2(width, width);
        return outline;
    }

    /// <summary>
    /// The big-word style of the house (READY, GO!, CLEAR!, titles): the bold face, a thick ink ring that grows
    /// with the size and a soft drop below, so big words read like the chunky buttons. For a label without effects yet.
    /// </summary>
    public static Label Chunky(Label label, Color? ink = null) => Inked(label, ink ?? UiColors.Ink, Math.Max(3f, label.FontSize / 14f), 0.55f, 1.2f);

    // The bold face, a ring of the edge colour and a drop of it below, a ring's width times dropRings.
    static Label Inked(Label label, Color edge, float ring, float dropAlpha, float dropRings)
    {
        label.Font = "bold";
        var drop = label.Entity.AddComponent<TextShadow>();
        drop.Color = edge.WithAlpha(dropAlpha);
        drop.Distance = new Vector2(0, -ring * dropRings);
        Outline(label, edge, ring);
        return label;
    }

    /// <summary>A vertical gradient to stretch over a backdrop.</summary>
    public static Sprite Gradient(Color top, Color bottom)
    {
        var texture = new Texture("ui_gradient", 1, 64, ShapePixels.VerticalGradient(64, top, bottom));
        return new Sprite("ui_gradient", texture);
    }

    /// <summary>A soft-edged white ellipse (hills, clouds, shadows), tinted by the image colour.</summary>
    public static Sprite Ellipse()
    {
        if (ellipse != null) return ellipse;
        var texture = new Texture("ui_ellipse_fallback", 128, 128, ShapePixels.Circle(128));
        return ellipse = new Sprite("ui_ellipse_fallback", texture);
    }

    static Sprite Rounded()
    {
        if (rounded != null) return rounded;
        var texture = new Texture("ui_rounded_fallback", FallbackSize, FallbackSize, ShapePixels.RoundedRect(FallbackSize, FallbackSize, FallbackRadius));
        rounded = new Sprite("ui_rounded_fallback", texture, border: new Vector4(FallbackRadius));
        return rounded;
    }
}

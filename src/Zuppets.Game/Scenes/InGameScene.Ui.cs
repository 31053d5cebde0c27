/*
 * Small builders for the stage screen's UI, each creating an entity under a given parent. Node
 * gives a fixed position and size, and Layer fills the parent; Pic and Text build on Node, Fill on
 * Layer. CandyButton combines Pic, Text and OnClick into a tappable button.
 */
using Zuppets.Engine.Rendering;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Stage;

namespace Zuppets.Game.Scenes;

public static partial class InGameScene
{
    /// <summary>Candy text colours of the stage screen.</summary>
    private static readonly Color Plum = new(0.33f, 0.16f, 0.30f, 1f);
    /// <summary>
    /// Used for the button text, which Text outlines in Plum by default.
    /// </summary>
    private static readonly Color Cream = new(1f, 0.98f, 0.93f, 1f);
    /// <summary>The deep plum of the dimming covers.</summary>
    private static readonly Color Night = new(0.118f, 0.055f, 0.11f, 1f);

    /// <summary>
    /// The defaults give a 100 by 100 entity at the anchor's origin, so a caller can name just the
    /// parts that differ.
    /// </summary>
    private static Entity Node(string name, Transform parent, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var e = new Entity(name, parent);
        e.Transform.AnchoredPosition = new Vector2(x, y);
        e.Transform.Size = new Vector2(w, h);
        return e;
    }

    /// <summary>A full-screen container that catches no taps itself.</summary>
    private static Entity Layer(string name, Transform parent)
    {
        var e = new Entity(name, parent);
        e.Transform.Stretch();
        return e;
    }

    /// <summary>
    /// Pictures take no taps unless asked, so decoration does not become a touch target. Pass touch
    /// as true for a picture that is to carry a Button, as CandyButton does.
    /// </summary>
    private static Image Pic(string name, Transform parent, string sprite, float x, float y, float w, float h, bool touch = false)
    {
        var e = Node(name, parent, x, y, w, h);
        var img = e.AddComponent<Image>();
        img.Sprite = StageArt.Sprite(sprite);
        img.TouchTarget = touch;
        return img;
    }

    /// <summary>
    /// Like Pic, but stretched over the parent and tinted, so it takes no position or size.
    /// </summary>
    private static Image Fill(string name, Transform parent, string sprite, Color color, bool touch = false)
    {
        var e = Layer(name, parent);
        var img = e.AddComponent<Image>();
        img.Sprite = StageArt.Sprite(sprite);
        img.Color = color;
        img.TouchTarget = touch;
        return img;
    }

    /// <summary>
    /// The outline is a second component on the label's own entity and is on by default; pass false
    /// for plain text.
    /// </summary>
    private static Label Text(string name, Transform parent, string text, float x, float y, float w, float h, int size, Color color, bool outline = true)
    {
        var e = Node(name, parent, x, y, w, h);
        var label = e.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCenter;
        if (outline)
        {
            var o = e.AddComponent<TextOutline>();
            o.Color = Plum;
            o.Distance = new Vector2(3, 3);
        }
        return label;
    }

    /// <summary>A candy button with a label; <paramref name="click"/> runs on a tap.</summary>
    private static Entity CandyButton(string name, Transform parent, string candy, string text, float x, float y, float w, float h, Action click, out Label label)
    {
        // The candy argument is only the end of the sprite name, so it must match an existing
        // ui_button_ picture.
        var img = Pic(name, parent, "ui_button_" + candy, x, y, w, h, touch: true);
        // The label is a child of the picture and moves with it. It is inset and raised by 4: a
        // 200 by 80 button gets a 180 by 70 text area. The font size stays 30 whatever the
        // button's size.
        label = Text("Text", img.Transform, text, 0, 4, w - 20, h - 10, 30, Cream);
        OnClick(img.Entity, click);
        return img.Entity;
    }

    /// <summary>
    /// Adds a new Button on each call, so call it once per entity.
    /// </summary>
    private static void OnClick(Entity e, Action click) => e.AddComponent<Button>().OnClick.AddListener(click);
}

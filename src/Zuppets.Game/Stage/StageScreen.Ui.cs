using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Stage;

// Short forms of the shared UI builders for the many pieces of the stage screen (positions as x, y, w, h).
public static partial class StageScreen
{
    private static readonly Color Plum = UiColors.Plum, Cream = UiColors.Cream, Night = UiColors.Night;

    /// <summary>The screen's big words (pictures of words in the art's place), in the player's language.</summary>
    private static string Word(string english, string korean) => GameMgr.user_lang == (int)LANG.KR ? korean : english;

    private static Entity Node(string name, Transform parent, float x = 0, float y = 0, float w = 100, float h = 100) =>
        UiBuild.Node(name, parent, new Vector2(x, y), new Vector2(w, h));

    /// <summary>A full-screen container that catches no taps itself.</summary>
    private static Entity Layer(string name, Transform parent) => UiBuild.Fill(name, parent);

    /// <summary>A picture by sprite name; no name gives a plain white quad to tint or to fill later.</summary>
    private static Image Pic(string name, Transform parent, string sprite, float x, float y, float w, float h, bool touch = false)
    {
        var img = UiBuild.Picture(name, parent, sprite, new Vector2(x, y), new Vector2(w, h));
        if (sprite == null) img.Color = Color.White;
        img.TouchTarget = touch;
        return img;
    }

    /// <summary>A full-screen picture, or a plain cover in <paramref name="color"/> when no sprite is named.</summary>
    private static Image Fill(string name, Transform parent, string sprite, Color color, bool touch = false)
    {
        var img = sprite == null ? UiBuild.Cover(name, parent, color) : Layer(name, parent).AddComponent<Image>();
        if (sprite != null)
        {
            img.Sprite = UiBuild.Sprite(sprite);
            img.Color = color;
        }
        img.TouchTarget = touch;
        return img;
    }

    private static Label Text(string name, Transform parent, string text, float x, float y, float w, float h, int size, Color color, bool outline = true)
    {
        var label = UiBuild.Text(name, parent, text, size, color, new Vector2(x, y), new Vector2(w, h));
        if (outline)
        {
            var o = label.Entity.AddComponent<TextOutline>();
            o.Color = Plum;
            o.Distance = new Vector2(3, 3);
        }
        return label;
    }

    /// <summary>One of the screen's big words, in the chunky outlined style.</summary>
    private static Label BigWord(string name, Transform parent, string text, float x, float y, float w, float h, int size, Color color) =>
        UiBuild.Chunky(Text(name, parent, text, x, y, w, h, size, color, outline: false), Plum);

    /// <summary>A candy button with a label and the press feedback; <paramref name="click"/> runs on a tap.</summary>
    private static Entity CandyButton(string name, Transform parent, string candy, string text, float x, float y, float w, float h, Action click, out Label label) =>
        UiBuild.Button(name, parent, candy, new Vector2(x, y), new Vector2(w, h), text, click, out label, 30).Entity;

    private static void OnClick(Entity e, Action click) => e.AddComponent<Button>().OnClick.AddListener(click);
}

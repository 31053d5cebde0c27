/*
 * Builds a small scene that exercises pictures, mixed Hangul and Latin text, animation and touch
 * input. Build lays out the background and texts, then a row of creatures, then a button whose
 * listener updates a label. SceneKit makes the pieces, DemoPictures paints the textures, and
 * Bobbing animates the creatures after Build has returned.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;

namespace Zuppets.Desktop.DevScenes;

/// <summary>The host's own check scene until the game's intro runs: bouncing creatures, Hangul and English text, a button.</summary>
internal static class DemoScene
{
    public const string Name = "DesktopDemo";

    /// <summary>
    /// The number of entries sets the number of creatures.
    /// </summary>
    private static readonly (float, float, float)[] BodyColours =
    [
        (1f, 0.78f, 0.55f), (0.62f, 0.85f, 0.98f), (0.8f, 0.93f, 0.6f), (1f, 0.72f, 0.82f), (0.84f, 0.76f, 1f), (1f, 0.93f, 0.55f),
    ];

    public static void Build()
    {
        UiRect canvas = SceneKit.Canvas("Canvas");
        var sky = SceneKit.Picture("Sky", canvas, null, Vector2.Zero, Vector2.Zero, new Color(1f, 0.95f, 0.86f));
        sky.Transform.Stretch();
        SceneKit.Picture("Meadow", canvas, null, new Vector2(0, -250), new Vector2(1280, 220), new Color(0.72f, 0.88f, 0.6f));

        Label title = SceneKit.Text("Title", canvas, "주펫을 찾아라!  Find the Zuppets!", 60, Color.White, new Vector2(0, 250), new Vector2(1200, 90));
        SceneKit.Outline(title, 3);
        SceneKit.Text("Subtitle", canvas, "숨어 있는 <color=#E0507A>작은 친구들</color>을 톡 눌러 주세요. Tap the little friends hiding in the picture.",
            30, SceneKit.Plum, new Vector2(0, 160), new Vector2(900, 90));

        for (int i = 0; i < BodyColours.Length; i++)
        {
            // Each body colour needs its own texture, so the name carries the index.
            Sprite creature = SceneKit.Sprite(DemoPictures.Creature($"demo_creature_{i}", 128, BodyColours[i]));
            // Six creatures stand at x -500 to 500 in steps of 200; a seventh would land at 700.
            // Bobbing takes this position as its home when it starts.
            Image image = SceneKit.Picture($"Creature{i}", canvas, creature, new Vector2(-500 + i * 200, -120), new Vector2(128, 128));
            image.Entity.AddComponent<Bobbing>().Phase = i * 1.1f;
        }

        Sprite panel = SceneKit.Sprite(DemoPictures.Panel("demo_button", 320, 96, (1f, 0.62f, 0.42f)));
        Image buttonImage = SceneKit.Picture("BtnHello", canvas, panel, new Vector2(0, 20), new Vector2(320, 96));
        // SceneKit.Picture switches touch off, so the button's image has to switch it back on.
        buttonImage.TouchTarget = true;
        Button button = buttonImage.Entity.AddComponent<Button>();
        Label caption = SceneKit.Text("Caption", buttonImage.Transform, "눌러 보세요 · Press me", 30, Color.White, Vector2.Zero, new Vector2(300, 80));
        SceneKit.Outline(caption, 2);
        Label count = SceneKit.Text("PressCount", canvas, "", 26, SceneKit.Plum, new Vector2(0, -40), new Vector2(600, 40));
        // The listener captures this local, so the count lives as long as the listener and starts
        // at zero with each Build.
        int presses = 0;
        button.OnClick.AddListener(() =>
        {
            presses++;
            count.Text = $"{presses}번 눌렀어요 · pressed {presses} time{(presses == 1 ? "" : "s")}";
            Log.Info($"demo button pressed {presses}");
        });
    }
}

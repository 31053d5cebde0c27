/*
 * Fills a canvas with a repeatable load of see-through sprites and outlined labels. Build paints
 * one texture, shares one sprite between the images, and gives each image a Drifter that moves it
 * from then on. SceneKit supplies the camera, canvas, pictures and texts.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;

namespace Zuppets.Desktop.DevScenes;

/// <summary>A developer scene for frame-time checks: a thousand moving, turning, see-through 40-unit sprites and a few outlined texts.</summary>
internal static class BenchScene
{
    public const string Name = "BenchSprites";
    public const int SpriteCount = 1000;

    public static void Build()
    {
        UiRect canvas = SceneKit.Canvas("Canvas");
        SceneKit.Picture("Backdrop", canvas, null, Vector2.Zero, Vector2.Zero, new Color(0.96f, 0.93f, 0.98f)).Transform.Stretch();
        // One texture holds every creature, as an art atlas page would.
        Texture sheet = BenchPictures.Creature("bench_creature", 64, (0.62f, 0.85f, 0.98f));
        var sprite = new Sprite("bench_creature", sheet);
        // The fixed seed repeats the same layout and speeds on each run. Adding, removing or
        // reordering a call on rng shifts the values drawn after it.
        var rng = new Random(7);
        for (int i = 0; i < SpriteCount; i++)
        {
            Image image = SceneKit.Picture($"Bench{i}", canvas, sprite,
                new Vector2(rng.Next(-600, 600), rng.Next(-320, 320)), new Vector2(40, 40), new Color(1f, 1f, 1f, 0.6f + 0.4f * (float)rng.NextDouble()));
            Drifter drifter = image.Entity.AddComponent<Drifter>();
            drifter.Velocity = new Vector2(rng.Next(-120, 120), rng.Next(-120, 120));
            drifter.Spin = rng.Next(-180, 180);
        }
        for (int i = 0; i < 4; i++)
        {
            // The four rows sit at y 240, 80, -80 and -240.
            Label label = SceneKit.Text($"BenchText{i}", canvas, $"주펫 {SpriteCount}마리 · {SpriteCount} sprites", 36, Color.White,
                new Vector2(0, 240 - i * 160), new Vector2(900, 60));
            SceneKit.Outline(label, 2);
        }
    }
}

/*
 * Checks the shipped stage tables against the real layout of the stage scene. The constructor
 * loads the scene headless, Area turns interface rectangles into the coordinates the spots use,
 * and Spots reads each hiding spot from the table. Both tests collect every fault before
 * asserting, so one run names all the spots that need moving.
 */
using System.Numerics;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.Stage;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Data;

namespace Zuppets.Game.Tests.Stage;

/// <summary>
/// Every hiding spot is findable at 1280×720: no creature sits under the stage's bars and buttons, and in focus
/// stages the window of light passes over every spot.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SpotPlacementTests : IClassFixture<ShippedTables>, IDisposable
{
    /// <summary>A creature may tuck this much of its picture behind a bar, no more.</summary>
    private const float MostCovered = 0.10f;
    /// <summary>
    /// These are entity names in the stage scene; renaming one there makes the lookup in Area fail
    /// with a null reference instead of a readable fault.
    /// </summary>
    private static readonly string[] Covers = ["TopBg", "UnderBack", "PauseBtn", "Item0", "Item1", "Item2"];
    /// <summary>
    /// Opaque white, and handed out for every sprite name, so the scene can be built without the
    /// real art.
    /// </summary>
    private static readonly Texture Pixel = new("pixel", 16, 16, Enumerable.Repeat((byte)255, 16 * 16 * 4).ToArray());

    private readonly ShippedTables t;
    private readonly HeadlessHost host = new();
    private readonly GameState state;

    /// <summary>
    /// The order matters: the game state and the sprite provider must be in place before the scene
    /// loads, and the two steps let it build and lay itself out before anything is measured.
    /// </summary>
    public SpotPlacementTests(ShippedTables tables)
    {
        t = tables;
        state = new GameState(tables.Data);
        Assets.AddProvider<Sprite>(name => new Sprite(name, Pixel));
        Engine.Scenes.Scenes.Register(InGameScene.Name, InGameScene.Definition);
        Engine.Scenes.Scenes.Load(InGameScene.Name);
        host.Step(2);
    }

    public void Dispose()
    {
        host.Dispose();
        state.Dispose();
    }

    /// <summary>Rectangles on the 1280×720 canvas, origin at its centre like the spots.</summary>
    private static (Vector2 Min, Vector2 Max) Area(string name) => Area(Entity.Find(name)!.GetComponent<UiRect>());

    /// <summary>
    /// Min and Max are taken again after the conversion because an axis may flip between local and
    /// screen space. Subtracting the centre makes a screen point of (640, 360) read as (0, 0).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Area(UiRect rect)
    {
        Vector2 a = UiSpace.LocalToScreen(rect, rect.Rect.Position), b = UiSpace.LocalToScreen(rect, rect.Rect.Position + rect.Rect.Size);
        var centre = new Vector2(640, 360);
        return (Vector2.Min(a, b) - centre, Vector2.Max(a, b) - centre);
    }

    /// <summary>
    /// Area ids count from 1, so row 0 is area 1. In a spot cell, values 0 and 1 are the position
    /// and value 3 is the look code, which gives the size of the picture.
    /// </summary>
    private IEnumerable<(string Area, int Spot, Vector2 At, float Edge)> Spots(Func<int, bool> areaWanted)
    {
        for (int row = 0; row < t.Rows(TABLE_TYPE.STAGE_ZUPPET); row++)
        {
            if (!areaWanted(row + 1)) continue;
            string area = Convert.ToString(t.Cell(TABLE_TYPE.STAGE_ZUPPET, "area", row)[0])!;
            for (int n = 1; n <= 10; n++)
            {
                string column = $"spot_{n}[]";
                var at = new Vector2(t.Float(TABLE_TYPE.STAGE_ZUPPET, column, row, 0), t.Float(TABLE_TYPE.STAGE_ZUPPET, column, row, 1));
                yield return (area, n, at, new LookCode(t.Int(TABLE_TYPE.STAGE_ZUPPET, column, row, 3)).EdgeLength);
            }
        }
    }

    [Fact]
    public void NoCreatureHidesUnderTheBarsOrButtons()
    {
        var covers = Covers.Select(name => (name, Area(name))).ToList();
        var faults = new List<string>();
        foreach (var (area, spot, at, edge) in Spots(_ => true))
        {
            Vector2 half = new(edge / 2);
            foreach (var (name, (min, max)) in covers)
            {
                // Clamping each axis at zero matters: with two negative gaps the product would be
                // positive and a spot far from the bar would seem covered. A 100 wide picture with
                // a 20 high strip under a bar gives 2000 / 10000 = 20 %, a fault.
                Vector2 overlap = Vector2.Max(Vector2.Zero, Vector2.Min(at + half, max) - Vector2.Max(at - half, min));
                float covered = overlap.X * overlap.Y / (edge * edge);
                if (covered > MostCovered)
                    faults.Add($"{area} spot {spot} at ({at.X}, {at.Y}): {covered:P0} under {name}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheFocusLightPassesOverEverySpotOfAFocusArea()
    {
        var focusAreas = Enumerable.Range(0, t.Rows(TABLE_TYPE.STAGE))
            .Where(row => t.Int(TABLE_TYPE.STAGE, "mod", row) == StageMode.Focus)
            .Select(row => t.Int(TABLE_TYPE.STAGE, "area_id", row)).ToHashSet();
        Assert.NotEmpty(focusAreas);
        var (min, max) = Area(InGameMgr.inst.view.rect_dark);
        // HalfLitRadius is a fraction of half the dark picture's width, so this gives the lit
        // radius in canvas units.
        float lit = (max.X - min.X) / 2 * FocusWindow.HalfLitRadius;
        // One full loop of the light in 800 even samples; the distance to a spot is measured to
        // the nearest sample.
        var path = Enumerable.Range(0, 800).Select(i => FocusLight.At(i * FocusLight.LoopSeconds / 800)).ToList();
        var faults = new List<string>();
        foreach (var (area, spot, at, edge) in Spots(focusAreas.Contains))
        {
            float nearest = path.Min(p => Vector2.Distance(p, at));
            // Reaching the edge of the creature is enough: a picture 100 wide allows the centre of
            // the light to stay up to 50 beyond the lit radius.
            if (nearest > lit + edge / 2)
                faults.Add($"{area} spot {spot} at ({at.X}, {at.Y}): the light comes no nearer than {nearest:F0}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

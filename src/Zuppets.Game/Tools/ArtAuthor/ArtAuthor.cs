/*
 * Turns one area's table rows into an editable scene. Start registers a scene whose definition
 * calls Build when the scene is built; Build calls Load for plain placement records, then wraps
 * each record in a piece made by Piece and adds it to the manager's lists. The pieces share the
 * ArtAuthorMgr, which the buttons call to step a property or print. Layers are created from back
 * to front: map, small moving things, creatures, cut-outs, then the status text and buttons.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.Creatures;
using Zuppets.Art.Maps;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Scenes;
using Zuppets.Engine.UI;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI.Skin;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tools;

/// <summary>
/// Builds the placement developer mode ("--author AREA"): the area's map with its five cut-outs, small moving things and ten creatures
/// read from the area tables, ready to drag, with buttons for the selected creature and a print of the cells.
/// </summary>
public static class ArtAuthor
{
    public const string SceneName = "AuthorScene";

    /// <summary>The scene for an area, reading the tables and pictures when it is built.</summary>
    public static SceneDefinition Definition(int area, Func<DataMgr> data, Func<string, Sprite> art) =>
        new(() => Build(area, data(), art));

    /// <summary>Registers and opens the developer mode for an area (1-based), with the game's tables and painted art.</summary>
    public static void Start(int area)
    {
        // The lambda puts off the choice of tables until the scene is built: tables already held
        // by GameMgr are used, and the default folder is read only when there are none.
        Engine.Scenes.Scenes.Register(SceneName, Definition(area, () => GameMgr.data ?? DataMgr.LoadFrom(DataMgr.DefaultDataFolder), Stage.StageArt.Sprite));
        Engine.Scenes.Scenes.Load(SceneName);
    }

    /// <summary>The area's placement as the tables hold it; short movement cells leave the rest at 0.</summary>
    public static (List<ArtAuthorCreature> Creatures, List<ArtAuthorCutout> Cutouts, List<ArtAuthorLife> Lives) Load(DataMgr data, int area)
    {
        // Areas count from 1 and table rows from 0, so area 1 reads row 0.
        int row = area - 1;
        var creatures = new List<ArtAuthorCreature>();
        for (int n = 1; n <= ArtAuthorLines.Creatures; n++)
        {
            var spot = data.GetData(TABLE_TYPE.STAGE_ZUPPET, $"spot_{n}[]", row);
            // A spot needs x, y, posture and look; a shorter cell adds no creature, and its func
            // cell isn't read either.
            if (spot.Length < 4) continue;
            // The look code packs three decimal digits: 253 gives blur 2, alpha 5 and size 3.
            // Digits above the hundreds are dropped by the % 10.
            int look = GameMgr.ParseInt(spot[3]);
            var z = new ArtAuthorCreature
            {
                x = GameMgr.ParseFloat(spot[0]),
                y = GameMgr.ParseFloat(spot[1]),
                posture = Math.Clamp(GameMgr.ParseInt(spot[2]), 0, 2),
                blur = look / 100 % 10,
                alpha = look / 10 % 10,
                size = look % 10,
                kind = ZuppetCatalog.StageIds[(n - 1) % ZuppetCatalog.StageIds.Length],
            };
            var func = data.GetData(TABLE_TYPE.STAGE_ZUPPET, $"func_{n}[]", row);
            // Both bounds matter: a short cell stops early, and values past FuncValues are ignored
            // instead of overrunning z.func.
            for (int i = 0; i < func.Length && i < ArtAuthorCreature.FuncValues; i++) z.func[i] = GameMgr.ParseFloat(func[i]);
            creatures.Add(z);
        }
        var cutouts = new List<ArtAuthorCutout>();
        for (int n = 1; n <= ArtAuthorLines.Cutouts; n++)
        {
            var cell = data.GetData(TABLE_TYPE.STAGE_RMVBG, $"rmv_bg_{n}[]", row);
            // A cut-out needs x, y and a picture number; shorter cells are skipped.
            if (cell.Length < 3) continue;
            cutouts.Add(new ArtAuthorCutout { x = GameMgr.ParseFloat(cell[0]), y = GameMgr.ParseFloat(cell[1]), picture = GameMgr.ParseInt(cell[2]) });
        }
        var lives = Stage.StageLife.Read(data, row).Select(l => new ArtAuthorLife { kind = l.Kind, x = l.At.X, y = l.At.Y }).ToList();
        return (creatures, cutouts, lives);
    }

    public static ArtAuthorMgr Build(int area, DataMgr data, Func<string, Sprite> art)
    {
        Layer canvas = UiBuild.Canvas("Canvas", 0, SceneCamera.Build());
        var root = canvas.Transform;
        var mgr = new Entity("ArtAuthorMgr", root).AddComponent<ArtAuthorMgr>();
        mgr.area = area;
        mgr.art = art;
        var map = UiBuild.Node("Map", root, Vector2.Zero, new Vector2(1280, 720)).AddComponent<Image>();
        map.Sprite = art(ArtNames.Map(area));
        map.TouchTarget = false;
        var (creatures, cutouts, lives) = Load(data, area);
        // Find gives null when no layout carries this area number, so mgr.layout can be null.
        mgr.layout = ArtLayouts.From(data).Find(a => a.Area == area);
        // Only logged: the scene is still built, with the map and buttons but no creatures or
        // cut-outs.
        if (creatures.Count == 0 && cutouts.Count == 0) Log.Error($"area {area} has no row in the area tables; nothing to place");
        var lifeLayer = UiBuild.Node("Life", root, Vector2.Zero, new Vector2(1280, 720)).Transform;
        for (int i = 0; i < lives.Count; i++)
        {
            var sprite = art(LifeArt.Name(lives[i].kind));
            // Without a picture the piece still gets a 48 by 48 size, so its rect isn't empty.
            var piece = Piece(mgr, lifeLayer, $"Life{i + 1}", sprite, sprite?.NativeSize ?? new Vector2(48, 48));
            piece.life = lives[i];
            piece.MoveTo(lives[i].x, lives[i].y);
            mgr.lives.Add(piece);
        }
        var creatureLayer = UiBuild.Node("Zuppets", root, Vector2.Zero, new Vector2(1280, 720)).Transform;
        // Created after the creature layer so that cut-outs draw over the creatures, as they must
        // to hide them. Keeping them under one parent also lets a single button switch them all
        // off.
        var cutoutLayer = UiBuild.Node("RmvBgs", root, Vector2.Zero, new Vector2(1280, 720)).Transform;
        for (int i = 0; i < creatures.Count; i++)
        {
            // Starts with no sprite and zero size, unlike the other pieces, since a creature's
            // picture depends on its kind, posture and look, which the record assigned next
            // carries.
            var piece = Piece(mgr, creatureLayer, $"BatchZuppet{i + 1}", null, Vector2.Zero);
            piece.creature = creatures[i];
            piece.look_text = UiBuild.Text("Look", piece.Transform, "", 22, UiColors.Ink, Vector2.Zero, new Vector2(150, 28));
            piece.MoveTo(creatures[i].x, creatures[i].y);
            mgr.creatures.Add(piece);
        }
        for (int i = 0; i < cutouts.Count; i++)
        {
            var sprite = art(ArtNames.Cutout(area, i + 1));
            var piece = Piece(mgr, cutoutLayer, $"BatchRmvBg{i + 1}", sprite, sprite?.NativeSize ?? new Vector2(120, 120));
            piece.cutout = cutouts[i];
            // Slightly see-through, so creatures placed behind a piece stay visible to the author.
            piece.img.Color = new Color(1, 1, 1, 0.8f);
            piece.MoveTo(cutouts[i].x, cutouts[i].y);
            mgr.cutouts.Add(piece);
        }
        // Runs after the loops, once the manager's lists hold all the pieces.
        mgr.Conceal();
        mgr.status_text = UiBuild.Text("Status", root, "", 26, UiColors.Ink, new Vector2(0, 330), new Vector2(1200, 40));
        var tools = new (string Name, string Text, string Step)[] { ("Posture", "자세", "posture"), ("Blur", "블러", "blur"), ("Alpha", "알파", "alpha"), ("Size", "사이즈", "size"), ("Kind", "주펫", "kind") };
        for (int i = 0; i < tools.Length; i++)
        {
            // Copied inside the loop body so each button keeps its own step. A lambda using
            // tools[i] would read i at the tap, when it is already 5 and past the end of the
            // array.
            string step = tools[i].Step;
            UiBuild.Button(tools[i].Name, root, "sky", new Vector2(-520 + i * 180, -320), new Vector2(160, 60), tools[i].Text, () => mgr.Step(step), out _, 26);
        }
        // Cut-outs cover what hides behind them: this button lifts them away to reach those creatures.
        UiBuild.Button("Cutouts", root, "mint", new Vector2(380, -320), new Vector2(100, 60), "누끼", () => cutoutLayer.Entity.SetActive(!cutoutLayer.Entity.ActiveSelf), out _, 26);
        UiBuild.Button("Print", root, "rose", new Vector2(520, -320), new Vector2(160, 60), "출력", mgr.Print, out _, 26);
        // Prints once at opening, giving the cells as loaded before anything is dragged.
        mgr.Print();
        return mgr;
    }

    /// <summary>
    /// Shared by the three kinds of piece. The caller must still attach the life, creature or
    /// cutout record, call MoveTo and add the piece to the matching list.
    /// </summary>
    private static ArtAuthorPiece Piece(ArtAuthorMgr mgr, Transform layer, string name, Sprite sprite, Vector2 size)
    {
        var e = UiBuild.Node(name, layer, Vector2.Zero, size);
        var img = e.AddComponent<Image>();
        img.Sprite = sprite;
        var piece = e.AddComponent<ArtAuthorPiece>();
        piece.mgr = mgr;
        piece.img = img;
        return piece;
    }
}

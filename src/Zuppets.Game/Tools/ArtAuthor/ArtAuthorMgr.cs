using System.Globalization;
using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.Creatures;
using Zuppets.Art.Maps;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tools;

/// <summary>
/// The placement developer mode of one area: its map, cut-outs and ten creatures at the table's spots, dragged by
/// the author; the buttons change the selected creature's posture, look digits and kind, and every change prints
/// the table cells to paste.
/// </summary>
public sealed class ArtAuthorMgr : Behaviour
{
    public int area;
    public Func<string, Sprite> art;
    public readonly List<ArtAuthorPiece> creatures = new();
    public readonly List<ArtAuthorPiece> cutouts = new();
    public readonly List<ArtAuthorPiece> lives = new();
    /// <summary>The area as the tables hold it, for how much of each creature the cut-outs hide.</summary>
    public AreaLayout layout;
    private Concealment concealment;
    public ArtAuthorPiece selected;
    public Label status_text;

    /// <summary>The last printed lines (also logged), for whoever reads them after a change.</summary>
    public string zuppet_line, rmvbg_line, life_line;

    public void Select(ArtAuthorPiece piece)
    {
        selected = piece;
        ShowStatus();
    }

    /// <summary>Changes a digit of the selected creature: "posture" 0..2, "blur", "alpha", "size" 0..9 or "kind" through the stage kinds.</summary>
    public void Step(string what)
    {
        var z = selected?.creature;
        if (z == null) return;
        switch (what)
        {
            case "posture": z.posture = (z.posture + 1) % 3; break;
            case "blur": z.blur = (z.blur + 1) % 10; break;
            case "alpha": z.alpha = (z.alpha + 1) % 10; break;
            case "size": z.size = (z.size + 1) % 10; break;
            case "kind": z.kind = ZuppetCatalog.StageIds[(Array.IndexOf(ZuppetCatalog.StageIds, z.kind) + 1) % ZuppetCatalog.StageIds.Length]; break;
        }
        Refresh(selected);
        Print();
    }

    /// <summary>Prints both table lines, or their errors when a creature or cut-out is missing.</summary>
    public void Print()
    {
        zuppet_line = ArtAuthorLines.ZuppetLine(creatures.Select(p => p.creature).ToList(), out var zuppetError);
        rmvbg_line = ArtAuthorLines.RmvBgLine(cutouts.Select(p => p.cutout).ToList(), out var rmvError);
        if (zuppetError != null) Log.Error(zuppetError); else Log.Info(zuppet_line);
        if (rmvError != null) Log.Error(rmvError); else Log.Info(rmvbg_line);
        life_line = ArtAuthorLines.LifeLine(lives.Select(p => p.life).ToList());
        Log.Info(life_line);
        if (selected?.cutout != null) Conceal();
        else if (selected?.creature != null) Refresh(selected);
        ShowStatus();
    }

    /// <summary>Paints the cut-outs where they stand now and shows under each creature how much of it they hide.</summary>
    public void Conceal()
    {
        if (layout != null)
        {
            var placed = layout.Cutouts.Select((c, i) => i < cutouts.Count ? c with { X = cutouts[i].cutout.x, Y = cutouts[i].cutout.y } : c).ToList();
            concealment = new Concealment(layout with { Cutouts = placed });
        }
        foreach (var piece in creatures) Refresh(piece);
    }

    /// <summary>Shows a creature as the stage would: its posture's picture, size, transparency and blurred copy.</summary>
    public void Refresh(ArtAuthorPiece piece)
    {
        var z = piece.creature;
        string name = ArtNames.Stage(z.kind, z.posture, 0);
        var sharp = art(name);
        var shown = z.blur > 0 ? art(ArtNames.Blur(name, z.blur)) ?? sharp : sharp;
        float edge = (z.size / 10f + 0.5f) * 100f;
        // A blurred copy carries a margin for the spread, so it is drawn larger by its size against the sharp picture.
        float scale = ArtSprites.BlurSizeFactor(sharp, shown);
        piece.img.Sprite = shown;
        piece.img.Color = new Color(1, 1, 1, 1 - z.alpha / 9f);
        piece.Transform.Size = new Vector2(edge * scale, edge * scale);
        string hidden = concealment == null ? "" : $" · {concealment.Covered(z.x, z.y, edge):P0}";
        piece.look_text.Text = z.Look.ToString("000", CultureInfo.InvariantCulture) + hidden;
        piece.look_text.Transform.AnchoredPosition = new Vector2(0, -edge * scale / 2f - 14);
    }

    private void ShowStatus()
    {
        if (status_text == null) return;
        var z = selected?.creature;
        string pick = z == null ? (selected != null ? $"누끼 {cutouts.IndexOf(selected) + 1}" : "선택 없음")
            : $"주펫 {creatures.IndexOf(selected) + 1} · {ArtNames.ZuppetCode(z.kind)} · 자세 {z.posture} · 블러 {z.blur} 알파 {z.alpha} 사이즈 {z.size}";
        status_text.Text = $"구역 {area} · {pick}";
    }
}

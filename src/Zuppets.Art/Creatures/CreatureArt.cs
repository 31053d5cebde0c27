using SkiaSharp;
using Zuppets.Art.Atlas;

namespace Zuppets.Art.Creatures;

/// <summary>Every creature picture: stage postures with blurred copies, popup poses and medals.</summary>
public static class CreatureArt
{
    /// <summary>Edge of a stage sprite in pixels; it is drawn at the look code's size, so only detail depends on it.</summary>
    public const int StageEdge = 160;
    public const int PopupEdge = 256;
    /// <summary>Side, attack and stunned poses of kinds that are never caught are only shown small (dialogue, lists).</summary>
    public const int SmallPopupEdge = 160;
    public const int MedalEdge = 160;

    /// <summary>Page groups: what a stage shows, and what the album, catch and lobby show.</summary>
    public const string StageGroup = "stage", AlbumGroup = "album";

    /// <summary>Kinds whose catch sequence shows every pose large: the tutorial creature and the three chapter creatures.</summary>
    public static bool Catchable(int id) => id is >= 0 and <= 3;

    /// <summary>Stage variants per posture of a kind that hides in stages.</summary>
    public const int Variants = 3;

    private static readonly (string Name, ZuppetPose Pose)[] popupPoses =
        [("left", ZuppetPose.Left), ("center", ZuppetPose.Center), ("right", ZuppetPose.Right), ("atk", ZuppetPose.Attack), ("stun", ZuppetPose.Stun)];

    public static IEnumerable<ArtPiece> Pieces()
    {
        foreach (var kind in ZuppetCatalog.All)
        {
            var k = kind;
            // Only the kinds that hide in stages need stage sprites and their blurred copies.
            for (int posture = 0; posture < 3 && ZuppetCatalog.StageIds.Contains(k.Id); posture++)
                for (int v = 0; v < Variants; v++)
                {
                    var pose = (ZuppetPose)posture; int variant = v;
                    var name = ArtNames.Stage(k.Id, posture, v);
                    yield return new ArtPiece(name, StageEdge, StageEdge, c => ZuppetPainter.Paint(c, k, pose, variant, StageEdge), Group: StageGroup);
                    for (int b = 1; b <= ArtNames.MaxBlur; b++)
                        yield return BlurPiece(name, k, pose, variant, b);
                }
            foreach (var (poseName, pose) in popupPoses)
            {
                var p = pose;
                int edge = pose == ZuppetPose.Center || Catchable(k.Id) ? PopupEdge : SmallPopupEdge;
                yield return new ArtPiece(ArtNames.Popup(k.Id, poseName), edge, edge, c => ZuppetPainter.Paint(c, k, p, 0, edge), PixelsPerUnit: 100f * edge / PopupEdge, Group: AlbumGroup);
            }
            for (int m = 0; m < 3; m++)
            {
                int index = m;
                yield return new ArtPiece(ArtNames.Medal(k.Id, m), MedalEdge, MedalEdge, c => MedalPainter.Paint(c, k, index, MedalEdge), Group: AlbumGroup);
            }
        }
    }

    /// <summary>
    /// The blurred copy of a stage sprite. The look code's radius is level/9 × 64 UI units for a creature
    /// 100 units across; copies are painted smaller (blur hides the detail) with a margin the blur spreads into,
    /// and their pixels per unit keep the creature itself exactly as large as the sharp sprite.
    /// </summary>
    public static ArtPiece BlurPiece(string name, ZuppetKind k, ZuppetPose pose, int variant, int level)
    {
        int edge = BlurEdge(level);
        float radius = level / 9f * 64f * edge / 100f;
        int margin = (int)MathF.Ceiling(radius * 1.25f) + 2;
        int size = edge + 2 * margin;
        float ppu = 100f * edge / StageEdge;
        return new ArtPiece(ArtNames.Blur(name, level), size, size, c =>
        {
            using var paint = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(radius / 2.5f, radius / 2.5f) };
            c.SaveLayer(paint);
            c.Translate(margin, margin);
            ZuppetPainter.Paint(c, k, pose, variant, edge);
            c.Restore();
        }, PixelsPerUnit: ppu, Group: StageGroup);
    }

    public static int BlurEdge(int level) => level <= 3 ? 64 : 40;
}

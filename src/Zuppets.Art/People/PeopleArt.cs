using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.People;

/// <summary>Character rig parts, the two small faces of each character and the people speakers' portraits.</summary>
public static class PeopleArt
{
    /// <summary>The character look behind each people speaker SPK_44..SPK_51.</summary>
    public static readonly int[] SpeakerLooks = [0, 1, 15, PeopleCatalog.GuideA, PeopleCatalog.GuideB, 4, 5, 3];

    /// <summary>Sprite name of a rig part ("arm_l" and "arm_r" share one picture, as do the legs).</summary>
    public static string PartSprite(int id, string part) => $"char_{id:00}_{part switch { "arm_l" or "arm_r" => "arm", "leg_l" or "leg_r" => "leg", _ => part }}";

    /// <summary>Asset name of a character's rig (its figure data).</summary>
    public static string FigureName(int id) => $"figure_CHAR_{id:00}";

    public static string Face(int id, int index) => $"char_face_{id:00}_{index}";

    public static string Portrait(int speaker, int index) => $"portrait_SPK_{speaker:00}_{index}";

    /// <summary>
    /// The small faces go with the shared interface pictures: stages, shop and lobby show one or two of them, and a
    /// whole page of rig parts for one face would be 16 MB.
    /// </summary>
    public const string FaceGroup = "ui";

    public static IEnumerable<ArtPiece> Pieces()
    {
        for (int id = 0; id < PeopleCatalog.Characters; id++)
        {
            var look = PeopleCatalog.Get(id);
            foreach (var part in FigureRig.Parts.Select(p => p.Part).Where(p => p is not ("arm_r" or "leg_r")))
            {
                var box = FigureRig.Box(part);
                var name = part;
                yield return new(PartSprite(id, part), box.Width, box.Height, c => PersonPainter.PaintPart(c, look, name, 0),
                    box.JointX / box.Width, 1f - box.JointY / box.Height, Group: "people");
            }
            yield return new(Face(id, 0), 128, 128, c =>
            {
                using var badge = Shapes.Circle(64, 64, 58);
                Brush.Shape(c, badge, Ink.Light(look.Outfit, 0.4f), 5, 0.3f);
                c.Save(); c.ClipPath(badge, SKClipOperation.Intersect, true);
                PersonPainter.Figure(c, look, 0, 64, 170, 0.62f);
                c.Restore();
                Brush.Outline(c, badge, 5);
            }, Group: FaceGroup);
            yield return new(Face(id, 1), 128, 128, c => PersonPainter.Figure(c, look, 2, 64, 176, 0.62f), Group: FaceGroup);
        }
        for (int s = 0; s < SpeakerLooks.Length; s++)
        {
            var look = PeopleCatalog.Get(SpeakerLooks[s]);
            int speaker = 44 + s;
            for (int e = 0; e < PersonPainter.Expressions; e++)
            {
                int expression = e;
                yield return new(Portrait(speaker, e), 224, 262, c => PersonPainter.Figure(c, look, expression, 112, 350, 1.14f), PixelsPerUnit: 100f * 224 / 256, Group: "portraits");
            }
        }
    }
}

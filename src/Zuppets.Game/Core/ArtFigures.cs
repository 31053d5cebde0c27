using System.Numerics;
using Zuppets.Art.People;
using Zuppets.Engine.Figures;

namespace Zuppets.Game.Core;

/// <summary>
/// Turns the characters' painted rig into engine figures: the parts in drawing order with their rest pose, and
/// each named animation sampled into keys that already follow the parents (the engine turns parts about their centres).
/// </summary>
public static class ArtFigures
{
    /// <summary>Keys per second of a sampled animation; the engine blends linearly between them.</summary>
    public const float KeysPerSecond = 20f;

    public static FigureData Build(ArtSprites art, int charId)
    {
        var order = FigureRig.Parts.Select((p, i) => (p, i)).OrderBy(x => x.p.Order).Select(x => x.i).ToArray();
        var rest = FigureRig.Solve(null, 0);
        var parts = order.Select(i => new FigurePart(FigureRig.Parts[i].Part, art.Get(PeopleArt.PartSprite(charId, FigureRig.Parts[i].Part)), Pose(rest[i]))).ToList();
        var animations = FigureRig.Animations.Select(a => Sample(a, order));
        return new FigureData(PeopleArt.FigureName(charId), parts, animations);
    }

    /// <summary>The character's own pictures for every part, for figures that share a rig.</summary>
    public static FigureMaterial Material(ArtSprites art, int charId) =>
        new($"figure_mat_CHAR_{charId:00}", FigureRig.Parts.ToDictionary(p => p.Part, p => art.Get(PeopleArt.PartSprite(charId, p.Part))));

    private static FigureAnimation Sample(RigAnimation anim, int[] order)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(anim.Duration * KeysPerSecond));
        var keys = order.Select(_ => new List<FigureKey>(steps + 1)).ToArray();
        for (int s = 0; s <= steps; s++)
        {
            float t = anim.Duration * s / steps;
            var poses = FigureRig.Solve(anim, t);
            for (int k = 0; k < order.Length; k++)
            {
                var pose = Pose(poses[order[k]]);
                keys[k].Add(new FigureKey(t, pose.Position, pose.Rotation, pose.Scale));
            }
        }
        return new FigureAnimation(anim.Name, anim.Duration, order.Select((i, k) => new FigureTrack(FigureRig.Parts[i].Part, keys[k])).ToList());
    }

    // One pixel of the rig is one UI unit: the parts are painted at 100 pixels per unit and shown at native size.
    private static FigurePose Pose(PartPose p) => new(new Vector2(p.X, p.Y), p.Rotation, new Vector2(1, p.StretchY));
}

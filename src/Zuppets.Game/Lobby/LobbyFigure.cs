using System.Numerics;
using Zuppets.Art.People;
using Zuppets.Engine.Figures;
using Zuppets.Engine.Rendering;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>
/// A character's figure data from the painted rig: each part placed at its joint with the parents' offsets added,
/// and the rig's animations ("Idle1", "Jump", "Clear", "Fail", "Walk") turned into part tracks.
/// </summary>
public static class LobbyFigure
{
    /// <summary>The figure of a character; parts without a painted picture are left out.</summary>
    public static FigureData Build(int char_id)
    {
        var parts = new List<FigurePart>();
        foreach (RigPart p in FigureRig.Parts.OrderBy(p => p.Order))
        {
            Sprite sprite = UiBuild.Sprite(PeopleArt.PartSprite(char_id, p.Part));
            if (sprite == null) continue;
            var (x, y) = FigureRig.Absolute(p.Part);
            parts.Add(new FigurePart(p.Part, sprite, new FigurePose(new Vector2(x, y), 0, Vector2.One)));
        }
        var animations = FigureRig.Animations.Select(a => new FigureAnimation(a.Name, a.Duration,
            parts.Select(part => Track(a, part)).ToList()));
        return new FigureData("char_" + char_id, parts, animations);
    }

    /// <summary>The pivot of a part's picture, at its joint, so that rotations turn about the joint.</summary>
    public static Vector2 Pivot(string part)
    {
        var box = FigureRig.Box(part);
        return new Vector2(box.JointX / box.Width, 1f - box.JointY / box.Height);
    }

    // A part moves with its parents' offsets (the rig's parents do not rotate far enough to matter on a small figure).
    static FigureTrack Track(RigAnimation anim, FigurePart part)
    {
        var chain = Chain(part.Name);
        var times = chain.SelectMany(c => anim.Tracks.TryGetValue(c, out var k) ? k.Select(x => x.Time) : []).Append(0f).Distinct().OrderBy(t => t).ToList();
        var keys = times.Select(t =>
        {
            Vector2 offset = Vector2.Zero;
            foreach (string c in chain)
                if (anim.Tracks.TryGetValue(c, out var k)) { var s = Sample(k, t); offset += new Vector2(s.X, s.Y); }
            var own = anim.Tracks.TryGetValue(part.Name, out var ok) ? Sample(ok, t) : new RigKey(t, 0);
            return new FigureKey(t, part.Setup.Position + offset, own.Rotation, new Vector2(1, own.StretchY));
        }).ToList();
        return new FigureTrack(part.Name, keys);
    }

    static List<string> Chain(string part)
    {
        var chain = new List<string>();
        for (var p = Array.Find(FigureRig.Parts, q => q.Part == part); p != null; p = Array.Find(FigureRig.Parts, q => q.Part == p.Parent))
            chain.Add(p.Part);
        return chain;
    }

    static RigKey Sample(RigKey[] keys, float t)
    {
        if (t <= keys[0].Time) return keys[0];
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float u = b.Time > a.Time ? (t - a.Time) / (b.Time - a.Time) : 1;
            return new RigKey(t, a.Rotation + (b.Rotation - a.Rotation) * u, a.X + (b.X - a.X) * u, a.Y + (b.Y - a.Y) * u, a.StretchY + (b.StretchY - a.StretchY) * u);
        }
        return keys[^1];
    }
}

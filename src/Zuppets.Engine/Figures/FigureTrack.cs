/*
 * Samples one part's pose by scanning for the keys around a time, holding the end keys outside
 * their range.
 */
namespace Zuppets.Engine.Figures;

/// <summary>Keyframes of one part, in time order; between keys the pose is blended linearly.</summary>
public sealed record FigureTrack(string Part, IReadOnlyList<FigureKey> Keys)
{
    public FigurePose Sample(float time)
    {
        // The default pose has zero scale, unlike the setup pose.
        if (Keys.Count == 0) return default;
        if (time <= Keys[0].Time) return Pose(Keys[0]);
        for (int i = 1; i < Keys.Count; i++)
        {
            if (time > Keys[i].Time) continue;
            var a = Keys[i - 1];
            var b = Keys[i];
            float span = b.Time - a.Time;
            // Keys at 1 s and 3 s, sampled at 1.5 s, blend by 0.25.
            return FigurePose.Lerp(Pose(a), Pose(b), span > 0 ? (time - a.Time) / span : 1);
        }
        return Pose(Keys[^1]);
    }

    static FigurePose Pose(FigureKey k) => new(k.Position, k.Rotation, k.Scale);
}

using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>The stage pictures of one creature kind: a list of sprite names per posture (left, centre, right).</summary>
public sealed class ZuppetPostures
{
    public int zuppet_id;
    public List<string> spr_post_left, spr_post_center, spr_post_right;

    public List<string> ByPosture(int posture) => posture switch
    {
        0 => spr_post_left,
        2 => spr_post_right,
        _ => spr_post_center,
    };

    /// <summary>The picture names the art paints for each posture of a kind; null when a posture has none.</summary>
    public static ZuppetPostures FromArt(int kind)
    {
        var p = new ZuppetPostures
        {
            zuppet_id = kind,
            spr_post_left = ArtRequests.StagePosture(kind, 0),
            spr_post_center = ArtRequests.StagePosture(kind, 1),
            spr_post_right = ArtRequests.StagePosture(kind, 2),
        };
        return p.spr_post_left.Count > 0 && p.spr_post_center.Count > 0 && p.spr_post_right.Count > 0 ? p : null;
    }
}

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

    /// <summary>The painted pictures of each posture; null when a posture has none in the art.</summary>
    public static ZuppetPostures FromArt(int kind)
    {
        List<string> Existing(int posture) => ArtRequests.StagePosture(kind, posture).Where(StageArt.Has).ToList();
        var p = new ZuppetPostures { zuppet_id = kind, spr_post_left = Existing(0), spr_post_center = Existing(1), spr_post_right = Existing(2) };
        return p.spr_post_left.Count > 0 && p.spr_post_center.Count > 0 && p.spr_post_right.Count > 0 ? p : null;
    }
}

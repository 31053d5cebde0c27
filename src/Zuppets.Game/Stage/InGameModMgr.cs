using Zuppets.Art.Ui;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>Spawns the clouds of a cloud stage on a grid of places that are never reused within the stage.</summary>
public sealed class InGameModMgr
{
    public const int CloudsPerPart = 7;

    public readonly CloudGrid grid = new();
    public Template pref_cloud;
    public Transform trans_cont;
    public readonly List<InGameCloudCtr> cur_clouds = new();

    public void SpawnCloud()
    {
        if (!grid.TakePlace(Rng.Range, Rng.Range, out float x, out float y))
        {
            Log.Error("cloud grid is full: every one of the 28 places is taken");
            return;
        }
        var cloud = Entity.Instantiate(pref_cloud, trans_cont).GetComponent<InGameCloudCtr>();
        cloud.mod_mgr = this;
        cur_clouds.Add(cloud);
        cloud.rect.AnchoredPosition = new Vector2(x, y);
        // The look follows from the place, so dressing the cloud draws nothing from the stage's random numbers.
        int look = (int)MathF.Abs(x * 7f + y * 13f);
        cloud.Dress(StageArt.Sprite(CloudArt.Name(look % CloudArt.Variants)), look / CloudArt.Variants % 2 == 1, 2.4f + look % 5 * 0.3f);
    }

    /// <summary>Removes one standing cloud picked at random, as if tapped; false when none is left.</summary>
    public bool RemoveRandomCloud()
    {
        if (cur_clouds.Count == 0) return false;
        cur_clouds[Rng.Range(0, cur_clouds.Count)].CloudClick();
        return true;
    }
}

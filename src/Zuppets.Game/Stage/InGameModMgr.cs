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
    }

    /// <summary>Removes one standing cloud picked at random, as if tapped; false when none is left.</summary>
    public bool RemoveRandomCloud()
    {
        if (cur_clouds.Count == 0) return false;
        cur_clouds[Rng.Range(0, cur_clouds.Count)].CloudClick();
        return true;
    }
}

using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>One cloud of a cloud stage: it shields what lies beneath until tapped away.</summary>
public sealed class InGameCloudCtr : Behaviour
{
    public UiRect rect;
    public InGameModMgr mod_mgr;
    public Entity effectObj, cloudImageObj;
    public Image img_cloud;
    public Sequence cloudsSequence;
    public bool dead;

    /// <summary>The tap (or the cloud-removal ability): puffs the cloud away once.</summary>
    public void CloudClick()
    {
        if (dead) return;
        mod_mgr?.cur_clouds.Remove(this);
        StageSound.Play("So_CloudPoof");
        img_cloud.TouchTarget = false;
        dead = true;
        var picture = cloudImageObj.GetComponent<UiRect>();
        cloudsSequence = Tweens.Sequence();
        cloudsSequence.Append(Tweens.ScaleTo(picture, 1.2f, 0.1f));
        cloudsSequence.Append(Tweens.ScaleTo(picture, 0.0001f, 0.3f));
        StageFx.Burst(effectObj);
        cloudsSequence.InsertCallback(0.6f, () => Entity.SetActive(false));
    }
}

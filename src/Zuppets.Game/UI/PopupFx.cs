using Zuppets.Engine.Core;
using Zuppets.Engine.Time;

namespace Zuppets.Game.UI;

/// <summary>The blinking rings behind reward popups: one ring group blinks, on for 1.5 s and off for 0.5 s.</summary>
public class PopupFx : Behaviour
{
    public Entity obj_rings_cont, obj_rings_top_cont;
    /// <summary>0: the normal ring group blinks; 1: the top group.</summary>
    public int ring_type;
    /// <summary>Time of the next toggle.</summary>
    public float loop_timer;
    public bool able;

    Entity Shown => ring_type == 0 ? obj_rings_cont : obj_rings_top_cont;

    public void StartFx(int type)
    {
        ring_type = type == 0 ? 0 : 1;
        Entity.SetActive(true);
        obj_rings_cont.SetActive(ring_type == 0);
        obj_rings_top_cont.SetActive(ring_type == 1);
        loop_timer = Time.Now + 1.25f;
        able = true;
    }

    protected override void OnUpdate()
    {
        if (!able || Time.Now < loop_timer) return;
        Entity rings = Shown;
        bool hide = rings.ActiveSelf;
        rings.SetActive(!hide);
        loop_timer = Time.Now + (hide ? 0.5f : 1.5f);
    }

    public bool StopFx()
    {
        able = false;
        Entity.SetActive(false);
        return true;
    }
}

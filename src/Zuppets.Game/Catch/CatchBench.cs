using Zuppets.Engine.Core;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Catch;

/// <summary>
/// The developer scene "CatchBench" for frame times: the lobby with its catch opened straight on the fight, every
/// obstacle slot kept full and the creature tapped at a child's pace without ever falling.
/// </summary>
public sealed class CatchBench : Behaviour
{
    public const string SceneName = "CatchBench";
    public const int BenchZuppet = 2;
    const float TapEvery = 0.25f;
    // One array for every frame (the table's own is left as it is).
    static readonly byte[] FullSlots = [ZuppetCatchCtr.SLOT_NUM, ZuppetCatchCtr.SLOT_NUM];

    public ZuppetCatchMgr mgr;
    float next_tap;

    public static void Install(Zuppets.Game.Lobby.LobbyMgr lobby) => lobby.Entity.AddComponent<CatchBench>().mgr = lobby.catch_mgr;

    protected override void OnStart()
    {
        mgr.zuppet_id = BenchZuppet;
        mgr.Open();
        mgr.action_1.Entity.SetActive(false);
        mgr.ShowFight();
    }

    protected override void OnUpdate()
    {
        if (!mgr.action_2.Entity.ActiveSelf) return;
        ZuppetCatchCtr ctr = mgr.zuppet_ctr;
        ctr.abil_num = FullSlots;
        if (ctr.magic_gen_pos_list.Count > 0) ctr.SetMagic();
        mgr.zuppet_hp = Math.Max(mgr.zuppet_hp, mgr.zuppet_max_hp / 2f);
        if (Time.Now < next_tap) return;
        next_tap = Time.Now + TapEvery;
        ctr.OnFx((System.Numerics.Vector2?)null);
        mgr.ZuppetDamaged();
    }
}

using System.Numerics;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Catch;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Scenes;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Catch;

/// <summary>The lobby on the real tables with its catch overlay, a chapter ready to catch, and the signals it raised.</summary>
public sealed class CatchRig : IDisposable
{
    static readonly DataMgr Tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
    static readonly Texture Pixel = new("pixel", 16, 16, Enumerable.Repeat((byte)255, 16 * 16 * 4).ToArray());

    public readonly HeadlessHost Host = new();
    public readonly GameState State = new(Tables);
    public readonly List<CutsceneSignal> Signals = new();
    public readonly LobbyMgr Lobby;
    public readonly ZuppetCatchMgr Mgr;

    public CatchRig(bool tutorialCleared = true, int starredStages = GameMgr.STAGE_NUM)
    {
        Assets.AddProvider<Sprite>(name => new Sprite(name, Pixel));
        GameMgr.inst = null;
        new Entity("GameMgr").AddComponent<GameMgr>();
        Host.Step();
        GameMgr.inst.cleared_tutorial = tutorialCleared;
        for (int s = 0; s < starredStages; s++) GameMgr.stage_stars[0][s] = 3;
        GameMgr.LoadLastStage();
        CutsceneSignals.Raised += Signals.Add;
        LobbyScene.Build();
        Host.Step(3);
        Lobby = Entity.Find("LobbyMgr").GetComponent<LobbyMgr>();
        Mgr = Lobby.catch_mgr;
    }

    public void Dispose()
    {
        CutsceneSignals.Raised -= Signals.Add;
        Host.Dispose();
        State.Dispose();
    }

    public ZuppetCatchCtr Zuppet => Mgr.zuppet_ctr;

    public int Count(CutsceneSignal s) => Signals.Count(x => x == s);

    /// <summary>Taps the catch panel and waits until the bell screen runs.</summary>
    public void Open()
    {
        Lobby.CatchPopup(true);
        Host.StepSeconds(LobbyMgr.CatchCurtainSeconds + 0.05f);
        Assert.True(Mgr.action_1.Entity.ActiveInHierarchy);
    }

    /// <summary>Drags the bell onto the compact and waits for the fight screen.</summary>
    public void ToFight()
    {
        Open();
        BellToFight();
    }

    /// <summary>From the bell screen just opened: the bell onto the compact, then the fight screen.</summary>
    public void BellToFight()
    {
        Host.StepSeconds(ZuppetCatch_Action_01.OpenedAt + 1f);
        var bell = Mgr.action_1;
        bell.forced_pointer = bell.rect_compact.AnchoredPosition;
        bell.BellDragOn();
        Assert.True(Host.RunUntil(() => bell.catch_mod, 200));
        Host.StepSeconds(ZuppetCatch_Action_01.SuccessSeconds + 0.1f);
        Assert.True(Mgr.action_2.Entity.ActiveInHierarchy);
    }

    /// <summary>Taps the creature until it is knocked out (shield or not), then waits for the stun screen.</summary>
    public void ToStun()
    {
        ToFight();
        KnockOut();
        Host.StepSeconds(ZuppetCatchMgr.CloseSeconds + ZuppetCatchMgr.StunShowSeconds + 0.05f);
        Assert.True(Mgr.action_3.Entity.ActiveInHierarchy);
    }

    public void KnockOut()
    {
        Zuppet.shield_mod = false;
        Mgr.zuppet_hp = Mgr.user_damage;
        Mgr.ZuppetDamaged();
        Assert.True(Mgr.catch_zuppet_clear);
    }

    /// <summary>Holds the medal and lets go at a given velocity.</summary>
    public void Release(Vector3 velocity)
    {
        var medal = Mgr.medal_ctr;
        medal.forced_pointer = medal.rect.AnchoredPosition;
        medal.Grab(medal.rect.AnchoredPosition);
        medal.rigid.Velocity = velocity;
        medal.MouseUp();
    }

    /// <summary>From the stun screen: a flick that catches, then the result screen.</summary>
    public void ToResult()
    {
        ToStun();
        Host.StepSeconds(1.2f);
        Release(new Vector3(0, 800, 0));
        Host.StepSeconds(2.6f);
        Assert.True(Mgr.action_4.Entity.ActiveInHierarchy);
    }
}

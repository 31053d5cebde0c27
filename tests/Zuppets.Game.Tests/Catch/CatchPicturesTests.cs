using Zuppets.Engine.Rendering;
using Zuppets.Game.Lobby;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Catch;

/// <summary>The catch opens on whole pictures: the curtain waits for them, and they are held until the catch closes.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CatchPicturesTests : IDisposable
{
    readonly CatchRig rig = new();

    public void Dispose()
    {
        Texture.HostUploads = false;
        rig.Dispose();
    }

    [Fact]
    public void The_curtain_lifts_once_the_catch_s_pictures_are_up_and_they_stay_held_until_it_closes()
    {
        Texture.HostUploads = true;
        using var log = new Zuppets.Engine.Core.LogRecorder();
        rig.Lobby.CatchPopup(true);
        // Set up while still hidden, without starting anything on the hidden screens.
        Assert.Empty(log.Errors);
        var held = PictureHold.Held.Distinct().ToList();
        Assert.NotEmpty(held);
        rig.Host.StepSeconds(LobbyMgr.CatchCurtainSeconds + 0.5f);
        Assert.False(rig.Mgr.action_1.Entity.ActiveInHierarchy); // still behind the curtain
        foreach (var t in held) t.HostVersion = t.Version;
        rig.Host.Step(2);
        Assert.True(rig.Mgr.action_1.Entity.ActiveInHierarchy);
        Assert.NotEmpty(PictureHold.Held);
        rig.Mgr.Close();
        Assert.DoesNotContain(PictureHold.Held, held.Contains);
    }

    [Fact]
    public void A_machine_too_slow_for_the_pictures_still_opens_the_catch()
    {
        Texture.HostUploads = true;
        rig.Lobby.CatchPopup(true);
        rig.Host.StepSeconds(LobbyMgr.CatchCurtainSeconds + LobbyMgr.CatchPicturesSeconds + 0.1f);
        Assert.True(rig.Mgr.action_1.Entity.ActiveInHierarchy);
        // A catch that goes with its scene lets its pictures go too.
        Zuppets.Engine.Core.Entity.Destroy(rig.Mgr.Entity);
        rig.Host.Step();
        PictureHold.EndOrphans();
        Assert.Empty(PictureHold.Held);
    }
}

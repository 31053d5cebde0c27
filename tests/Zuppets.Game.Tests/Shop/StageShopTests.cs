/*
 * Plays the first stage on a headless host and checks how the shop and the stage clock act on each
 * other. The constructor repeats the set-up of LobbyRig, but loads the in-game scene instead of
 * the lobby. One test buys while the clock is running; the other opens and closes the shop before
 * it has started.
 */
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Scenes;
using Zuppets.Game.Stage;
using Zuppets.Game.Tests.Core;

using Zuppets.Game.Tests.Lobby;

namespace Zuppets.Game.Tests.Shop;

/// <summary>The shop inside a stage: the clock stops while it is open, the status bar follows a purchase, the message still shows.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StageShopTests : IDisposable
{
    static readonly Texture Pixel = new("pixel", 16, 16, Enumerable.Repeat((byte)255, 16 * 16 * 4).ToArray());
    readonly HeadlessHost host = new();
    readonly GameState state = new(LobbyRig.Tables);

    public StageShopTests()
    {
        // A fixed seed makes the random choices of the stage the same on each run.
        Rng.Seed(8);
        Assets.AddProvider<Sprite>(name => new Sprite(name, Pixel));
        GameMgr.inst = null;
        new Entity("GameMgr").AddComponent<GameMgr>();
        host.Step();
        GameMgr.data = LobbyRig.Tables;
        // Chapter and stage are chosen before the scene is loaded, so that it starts on the first
        // stage.
        GameMgr.cur_chapter = 0;
        GameMgr.cur_stage = 0;
        Engine.Scenes.Scenes.Register(InGameScene.Name, InGameScene.Definition);
        Engine.Scenes.Scenes.Load(InGameScene.Name);
        host.Step(2);
    }

    public void Dispose()
    {
        host.Dispose();
        state.Dispose();
    }

    [Fact]
    public void BuyingInTheStageRefreshesItsStatusBarAndBadgesAndTheClockGoesOnAfter()
    {
        InGameMgr mgr = InGameMgr.inst;
        // The clock does not run right after loading, as the other test shows; four seconds are
        // enough for play to begin.
        host.StepSeconds(4f);
        Assert.True(mgr.ingame_running);
        GameMgr.item[ITEM.GOLD] = 500;
        mgr.ItemShopBtn((int)SHOP_ITEM.TIMESTOP);
        host.StepSeconds(0.5f);
        Assert.False(mgr.ingame_running);
        Assert.True(mgr.popup_shop.opened);
        // The status bar is shown only along with the shop here: it is hidden again once play goes
        // on.
        Assert.True(mgr.status_bar.ActiveSelf);

        mgr.popup_shop.slots[1].BuyBtn();
        host.StepSeconds(0.3f);
        mgr.popup_shop.BuyItem();
        host.StepSeconds(0.4f);
        // The card costs 200, so 300 of the 500 gold remain.
        Assert.Equal(300, GameMgr.item[ITEM.GOLD]);
        Assert.Equal("300", mgr.status_bar.GetComponent<StatusMgr>().counters.text_gold.Text);
        // The message must still appear while the shop is open and the clock is stopped.
        Assert.Equal(GameMgr.GetText(Zuppets.Game.Shop.PopupShop.TEXT_BOUGHT), GameMgr.FindPopupException().text_lore.Text);

        mgr.popup_shop.Exit();
        host.StepSeconds(0.5f);
        Assert.True(mgr.ingame_running);
        Assert.False(mgr.status_bar.ActiveSelf);
        Assert.True(mgr.view.obj_item_badge_counts[1].ActiveSelf);
    }

    [Fact]
    public void ClosingAShopOpenedBeforePlayLeavesTheClockStopped()
    {
        InGameMgr mgr = InGameMgr.inst;
        Assert.False(mgr.ingame_running);
        mgr.OpenPopupShop((int)SHOP_ITEM.HINTPEN);
        host.StepSeconds(0.5f);
        mgr.ClosePopupShop();
        host.StepSeconds(0.5f);
        // Closing must bring back the clock's earlier state; simply starting it would begin play
        // too soon.
        Assert.False(mgr.ingame_running);
    }
}

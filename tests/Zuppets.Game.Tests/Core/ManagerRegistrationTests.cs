/*
 * Checks how the three persistent managers claim their static slots (GameMgr.inst, GameMgr.data,
 * UserDataMgr.inst) and what happens when a slot is already taken. Build puts one of each on a
 * single entity, and a host step then lets them register or give way. The slots are static, so the
 * tests clear them by hand when they need a first registration. The last test follows a ledger
 * change through GameMgr to the two item views.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Core;
using Zuppets.Game.Save;

namespace Zuppets.Game.Tests.Core;

/// <summary>The persistent managers: the first copy registers and survives, a reloaded intro's copies destroy themselves.</summary>
[Collection(GameStateCollection.Name)]
public class ManagerRegistrationTests
{
    /// <summary>
    /// The tables are handed over after AddComponent, so the caller must step the host only once
    /// Build has returned.
    /// </summary>
    static (Entity root, GameMgr game, DataMgr data, UserDataMgr user) Build(TableInfoData tables)
    {
        var root = new Entity("GameObjects");
        var game = root.AddComponent<GameMgr>();
        var data = root.AddComponent<DataMgr>();
        data.tables_info = tables;
        var user = root.AddComponent<UserDataMgr>();
        return (root, game, data, user);
    }

    [Fact]
    public void ASecondCopyLeavesTheFirstAndTheWholeStateUntouched()
    {
        using var host = new HeadlessHost();
        using var state = new GameState();
        // GameState leaves managers registered, so the slots are emptied first; otherwise the
        // first copy would count as a second one.
        GameMgr.inst = null;
        GameMgr.data = null;
        UserDataMgr.inst = null;
        var tables = TableFixture.Load((TABLE_TYPE.LANG, TableFixture.Lang)).tables_info;

        var first = Build(tables);
        host.Step();
        Assert.Same(first.game, GameMgr.inst);
        Assert.Same(first.data, GameMgr.data);
        Assert.Same(first.user, UserDataMgr.inst);
        Assert.Equal(60, App.TargetFrameRate);
        Assert.Equal("Gold", GameMgr.data.GetLangText((int)LANG.EN, 16));
        Assert.Equal(Path.Combine(host.DataPath, "data.json"), UserDataMgr.data_path[(int)USERDATA_TYPE.USER]);

        GameMgr.item[ITEM.GOLD] = 70;
        GameMgr.cur_stage = 4;
        first.game.check_stage_cleared = true;
        // The second copy carries an empty table set, so the later lookup of text 16 would no
        // longer give "Gold" if it had taken over.
        var second = Build(new TableInfoData());
        host.Step();

        Assert.Same(first.game, GameMgr.inst);
        Assert.Same(first.data, GameMgr.data);
        Assert.Same(first.user, UserDataMgr.inst);
        Assert.False(Entity.IsAlive(second.root));
        Assert.True(Entity.IsAlive(first.root));
        Assert.Equal(70, GameMgr.item[ITEM.GOLD]);
        Assert.Equal(4, GameMgr.cur_stage);
        Assert.True(first.game.check_stage_cleared);
        Assert.Equal("Gold", GameMgr.data.GetLangText((int)LANG.EN, 16));
        // cur_stage is static and would carry the 4 into the next test.
        GameMgr.cur_stage = 0;
    }

    [Fact]
    public void SetInstRegistersOnlyWhenNothingIsRegistered()
    {
        using var host = new HeadlessHost();
        using var state = new GameState();
        var registered = GameMgr.inst;
        new GameMgr().SetInst();
        Assert.Same(registered, GameMgr.inst);

        GameMgr.data = null;
        var data = new DataMgr { tables_info = TableFixture.Load((TABLE_TYPE.LANG, TableFixture.Lang)).tables_info };
        // The log must listen before SetInst runs, because the load line is written during that
        // call.
        using var log = new ThreadLog();
        data.SetInst();
        Assert.Same(data, GameMgr.data);
        Assert.Contains(log.Lines, l => l.StartsWith("Game Tables Loaded In ") && l.EndsWith(" (ms)"));
        new DataMgr().SetInst();
        Assert.Same(data, GameMgr.data);
    }

    [Fact]
    public void EveryLedgerChangeRefreshesTheViewsTheSceneHandedOver()
    {
        using var host = new HeadlessHost();
        using var state = new GameState();
        var lobby = new Entity("LobbyMgr").AddComponent<CountingView>();
        var bar = new Entity("StatusMgr").AddComponent<CountingView>();
        GameMgr.inst.lobby_mgr = lobby;
        GameMgr.inst.status_mgr = bar;
        Ledger.Add(ITEM.GOLD, 5);
        Ledger.Spend(ITEM.GOLD, 2);
        Assert.Equal(2, lobby.Count);
        Assert.Equal(2, bar.Count);

        // The test never clears lobby_mgr, so the next update meets a destroyed view: the bar goes
        // from 2 to 3 while the lobby stays at 2.
        Entity.Destroy(lobby.Entity);
        host.Step();
        GameMgr.inst.UpdateLobbyStatus();
        Assert.Equal(2, lobby.Count);
        Assert.Equal(3, bar.Count);
    }

    sealed class CountingView : Behaviour, IItemStatusView
    {
        public int Count;
        public void UpdateItemStatus() => Count++;
    }
}

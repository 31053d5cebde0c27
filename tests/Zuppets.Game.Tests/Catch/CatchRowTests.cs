/*
 * Feeds a two-row catch table, built in memory, through CatchRow.Read and checks the parsed
 * fields. Row 0 is well formed and must come back unchanged, while row 1 has bad values and must
 * come back usable. The constructor puts the table into the GameState, which has to exist before
 * Read, as Read gets only a row index.
 */
using Zuppets.Engine.Core;
using Zuppets.Game.Catch;
using Zuppets.Game.Core;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Catch;

/// <summary>A catch table row read safely: broken cells give a playable creature and a log line, never a crash.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CatchRowTests : IDisposable
{
    const string Header = "zuppet_key,hp,move_spd,move_delay[],move_len[],regen_num,regen_spd,ability[],abil_num[],abil_delay[],reward[]\n";
    readonly GameState state;

    public CatchRowTests() => state = new GameState(TableFixture.Load((TABLE_TYPE.CATCH_ZUPPET, Header +
        "Z00,100,0.8,[1.6:2.6],[120:200],2,1,[0],[1:2],[5:7],[GOLD:100]\n" +
        "Z01,0,0,[2],[240:140],-3,0,[2],[4:2],[6:4],[NOT_AN_ITEM:5]\n")));

    public void Dispose() => state.Dispose();

    [Fact]
    public void A_good_row_reads_as_written()
    {
        CatchRow row = CatchRow.Read(0);
        Assert.Equal(100f, row.hp);
        Assert.Equal([1.6f, 2.6f], row.move_delay);
        Assert.Equal([1, 2], row.abil_num);
        Assert.Equal(REWARD.GOLD, row.reward);
        Assert.Equal(100, row.reward_num);
    }

    [Fact]
    public void Broken_cells_give_a_creature_that_can_still_be_fought_and_caught()
    {
        using var log = new LogRecorder();
        CatchRow row = CatchRow.Read(1);
        Assert.True(row.hp > 0f);
        Assert.Equal(0f, row.move_spd);   // no hops
        Assert.Equal(0f, row.regen_spd);  // no regeneration
        Assert.Equal(0f, row.regen_num);
        // Pairs written high to low come back sorted: [240:140] reads as 140 to 240.
        Assert.Equal([140f, 240f], row.move_len);
        Assert.Equal([2, 4], row.abil_num);
        Assert.Null(row.reward);
        Assert.True(log.Errors.Count() >= 2);
        // The table ends at index 1, so index 3 asks for a row that does not exist.
        CatchRow missing = CatchRow.Read(3);
        Assert.True(missing.hp > 0f);
    }
}

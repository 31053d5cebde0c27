/*
 * Verifies Ledger, through which item counts are changed, saved and announced. Tests set a
 * starting count directly in GameMgr.item, act through Ledger, then compare the count in memory
 * with the one in the save file. The order under test is change, save, then event. Handlers are
 * attached to a static event, so each test removes its own in a finally block.
 */
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Save;

namespace Zuppets.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public class LedgerTests
{
    /// <summary>
    /// Counts stay between 0 and a cap: MaxCount for gold, 3 for a character, so 2 + 4 gives 3. The
    /// int.MaxValue cases would wrap to a negative number in plain int addition.
    /// </summary>
    [Theory]
    [InlineData(ITEM.GOLD, 10, 5, 15)]
    [InlineData(ITEM.GOLD, 10, -25, 0)]
    [InlineData(ITEM.GOLD, int.MaxValue, 100, Ledger.MaxCount)]
    [InlineData(ITEM.GOLD, Ledger.MaxCount - 1, int.MaxValue, Ledger.MaxCount)]
    [InlineData(ITEM.HEART, 5, -int.MaxValue, 0)]
    [InlineData(ITEM.CHAR_03, 2, 4, 3)]
    [InlineData(ITEM.CHAR_21, 1, -5, 0)]
    public void AddClampsAndSaturates(ITEM id, int start, int num, int expected)
    {
        using var state = new GameState();
        // Written past Ledger on purpose, so that a start above the cap is possible.
        GameMgr.item[id] = start;
        Ledger.Add(id, num);
        Assert.Equal(expected, Ledger.Count(id));
        Assert.Equal(expected, SavedCount(state, id));
    }

    [Fact]
    public void RewardOnTopOfAFullPurseSavesTheCapNotANegativeNumber()
    {
        using var state = new GameState();
        GameMgr.item[ITEM.GOLD] = int.MaxValue;
        Ledger.Add(ITEM.GOLD, 310);
        Assert.Equal(Ledger.MaxCount, SavedCount(state, ITEM.GOLD));
        // Zeroing the count in memory proves that the value checked next was loaded from the file.
        GameMgr.item[ITEM.GOLD] = 0;
        UserDataMgr.LoadUserData();
        Assert.Equal(Ledger.MaxCount, Ledger.Count(ITEM.GOLD));
    }

    /// <summary>
    /// Spending is all or nothing: 2 out of 1 takes nothing and returns false. A negative amount is
    /// refused too, so Spend cannot be used to add.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, 1)]
    [InlineData(3, 3, true, 0)]
    [InlineData(1, 2, false, 1)]
    [InlineData(0, 1, false, 0)]
    [InlineData(4, -1, false, 4)]
    public void SpendTakesOnlyWhatIsThere(int start, int num, bool spent, int left)
    {
        using var _ = new GameState();
        GameMgr.item[ITEM.HINTPEN] = start;
        Assert.Equal(spent, Ledger.Spend(ITEM.HINTPEN, num));
        Assert.Equal(left, Ledger.Count(ITEM.HINTPEN));
    }

    [Fact]
    public void EachChangeRaisesOneEventAfterSaving()
    {
        using var state = new GameState();
        var seen = new List<(ITEM, int)>();
        // The handler reads the save file while the event is being raised, so an event sent before
        // the save would record the old count.
        void OnChanged(ITEM id) => seen.Add((id, SavedCount(state, id)));
        Ledger.Changed += OnChanged;
        try
        {
            Ledger.Add(ITEM.GOLD, 40);
            Ledger.Set(ITEM.STAR, 7);
            Ledger.Set(ITEM.STAR, 7);
            Assert.False(Ledger.Spend(ITEM.TIMESTOP, 1));
            Assert.True(Ledger.Spend(ITEM.GOLD, 15));
        }
        finally
        {
            Ledger.Changed -= OnChanged;
        }
        // Three events for five calls: setting STAR to 7 again changes nothing, and the refused
        // TIMESTOP spend does not either. The last entry is 40 - 15 = 25.
        Assert.Equal(new[] { (ITEM.GOLD, 40), (ITEM.STAR, 7), (ITEM.GOLD, 25) }, seen);
    }

    [Fact]
    public void ASuspendedSaveStillChangesAndTells()
    {
        using var state = new GameState();
        Ledger.SavesSuspended = () => true;
        int events = 0;
        void OnChanged(ITEM _) => events++;
        Ledger.Changed += OnChanged;
        try
        {
            Ledger.Add(ITEM.GOLD, 9);
        }
        finally
        {
            Ledger.Changed -= OnChanged;
            Ledger.SavesSuspended = () => false;
        }
        Assert.Equal(9, Ledger.Count(ITEM.GOLD));
        Assert.Equal(1, events);
        // The folder is new and nothing was saved earlier, so a missing file proves that the save
        // was skipped.
        Assert.False(File.Exists(state.UserFile));
    }

    /// <summary>
    /// Reads the count from disk instead of memory; item_num is an array indexed by the ITEM
    /// number.
    /// </summary>
    static int SavedCount(GameState state, ITEM id) => (int)UserDataFiles.ReadJson(state.UserFile)["item_data"]["item_num"][(int)id];
}

/*
 * Checks the two lookups on display records: FindById searches by the id stored in the entry,
 * while AtOrNull goes by list position, and both answer null when nothing matches.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Core;

public class DisplayRecordsTests
{
    [Fact]
    public void EntriesAreFoundByTheIdTheyNameAndARepeatedIdKeepsTheFirst()
    {
        var first = new ZuppetDisplay { zuppet_id = 4 };
        // Id 4 sits at position 1, not 4, and the null entry at the end must be passed over when
        // searching for 37.
        var info = new ZuppetsInfoData { zuppet_displays = { new ZuppetDisplay { zuppet_id = 0 }, first, new ZuppetDisplay { zuppet_id = 4 }, null } };
        Assert.Same(first, info.zuppet_displays.FindById(4));
        Assert.Null(info.zuppet_displays.FindById(37));
        Assert.Null(((List<ZuppetDisplay>)null).FindById(0));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void EntriesIndexedByKindAreNullPastTheList(int index, bool found)
    {
        var records = new CatchMagicInfoData { dis = { new MagicDisplayInfo(), new MagicDisplayInfo() } };
        Assert.Equal(found, records.dis.AtOrNull(index) != null);
    }
}

/*
 * Checks how CatalogEnum turns text and table cells into enum values, and guards the numeric
 * values of the game's enums. Cells arrive as boxed bytes or strings from the CSV parser, so both
 * forms are covered. The remaining tests fix relations between enums, such as ITEM and REWARD
 * being castable into each other.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Core;

public class CatalogEnumTests
{
    /// <summary>
    /// Names are case-sensitive and untrimmed. "1,2" and "99" are refused although the standard
    /// Enum.TryParse accepts comma lists and undefined numbers. A refused text leaves GOLD in the
    /// out value.
    /// </summary>
    [Theory]
    [InlineData("CHAR_00", true, ITEM.CHAR_00)]
    [InlineData("6", true, ITEM.CHAR_00)]
    [InlineData("GOLD", true, ITEM.GOLD)]
    [InlineData("MAX", true, ITEM.MAX)]
    [InlineData("char_00", false, ITEM.GOLD)]
    [InlineData(" GOLD", false, ITEM.GOLD)]
    [InlineData("1,2", false, ITEM.GOLD)]
    [InlineData("99", false, ITEM.GOLD)]
    [InlineData("-1", false, ITEM.GOLD)]
    [InlineData("", false, ITEM.GOLD)]
    [InlineData(null, false, ITEM.GOLD)]
    public void ParsesByExactNameOrNumber(string text, bool ok, ITEM expected)
    {
        Assert.Equal(ok, CatalogEnum.TryParse(text, out ITEM value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void ParsesTableCellValues()
    {
        Assert.True(CatalogEnum.TryParse((object)(byte)6, out ITEM fromByte));
        Assert.Equal(ITEM.CHAR_00, fromByte);
        Assert.True(CatalogEnum.TryParse((object)"VIDEO", out PRICE price));
        Assert.Equal(PRICE.VIDEO, price);
        Assert.False(CatalogEnum.TryParse((object)1, out PRICE _));
    }

    [Fact]
    public void RewardAndItemShareEveryValue()
    {
        Assert.Equal(Enum.GetNames<ITEM>(), Enum.GetNames<REWARD>());
        // The cast goes by number and the comparison by name, so a member inserted in just one of
        // the two enums fails here.
        foreach (ITEM i in Enum.GetValues<ITEM>())
            Assert.Equal(i.ToString(), ((REWARD)(int)i).ToString());
    }

    [Theory]
    [InlineData(ZUPPET.Z37, true)]
    [InlineData(ZUPPET.Z36, false)]
    [InlineData(ZUPPET.Z38, false)]
    [InlineData(ZUPPET.Z00, true)]
    [InlineData(ZUPPET.Z12, true)]
    public void RoyalKinds(ZUPPET kind, bool royal) => Assert.Equal(royal, CatalogEnum.IsRoyal(kind));

    [Fact]
    public void EnumerationSizes()
    {
        // These numbers act as indexes and saved positions elsewhere in the tests, so inserting a
        // member in the middle shifts every later one.
        Assert.Equal(51, Enum.GetValues<SERVICE_RESULT>().Length);
        Assert.Equal(50, (int)SERVICE_RESULT.LINKAGE_FAILED);
        Assert.Equal(21, (int)SERVICE_RESULT.LOGIN_START_ACCOUNT_INIT);
        Assert.Equal(43, (int)ZUPPET.Z43);
        Assert.Equal(51, (int)DL_SPEAKER.SPK_51);
        Assert.Equal(28, (int)ITEM.MAX);
        Assert.Equal(6, (int)SHOP_ITEM.MAX);
        Assert.Equal(2, (int)PRICE.GOLD);
        // A character's item number is its character number plus 6, the offset that ItemToChar
        // relies on.
        Assert.Equal((int)ITEM.CHAR_21, (int)CHARACTER.CHAR_21 + 6);
    }
}

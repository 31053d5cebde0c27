/*
 * Checks the shipped data tables against the limits the game's screens rely on, one test per
 * table. ShippedTables looks cells up by table, column and row, with an index for columns that
 * hold lists. xUnit shares one instance of it among all tests of the class, so they must only read
 * from it. Many tests collect the values they meet in a set and compare it at the end, which
 * catches entries that are missing altogether, not just wrong ones.
 */
using System.Globalization;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Data;

/// <summary>Album, catch, gacha, character, shop, mission and coupon tables hold what their screens index and parse.</summary>
public class CollectionTableCheckTests : IClassFixture<ShippedTables>
{
    /// <summary>
    /// Creatures 0 to 3 can be caught, and their ids are also their row numbers in the catch table.
    /// </summary>
    const int CatchableCreatures = 4;
    readonly ShippedTables t;

    public CollectionTableCheckTests(ShippedTables tables) => t = tables;

    [Fact]
    public void AlbumGroupsFitTheRewardFlagsShowEveryCreatureAndTheFirstCanBeClaimed()
    {
        const TABLE_TYPE dic = TABLE_TYPE.DIC_ZUPPET;
        Assert.InRange(t.Rows(dic), 1, 20);
        var listed = new HashSet<int>();
        for (int g = 0; g < t.Rows(dic); g++)
        {
            int[] members = t.Ints(dic, "zuppet_list[]", g);
            Assert.NotEmpty(members);
            Assert.All(members, z => Assert.InRange(z, 0, 43));
            listed.UnionWith(members);
            t.AssertText(t.Int(dic, "title_text_id", g), $"album group {g} title");
            // A reward is a pair: the kind at index 0 and the amount at index 1.
            t.Member<REWARD>(dic, "reward[]", g);
            Assert.True(t.Int(dic, "reward[]", g, 1) > 0);
        }
        // Each of the 44 creatures must be in at least one group; being in two is allowed, since
        // the set merges repeats.
        Assert.Equal(Enumerable.Range(0, 44), listed.Order());
        // Group 0 is claimable and unlocks the first princess.
        Assert.All(t.Ints(dic, "zuppet_list[]", 0), z => Assert.InRange(z, 0, CatchableCreatures - 1));
        Assert.Equal(REWARD.CHAR_15, t.Member<REWARD>(dic, "reward[]", 0));
    }

    [Fact]
    public void CatchRowsForEveryCatchableCreatureUseEachMagicKind()
    {
        const TABLE_TYPE c = TABLE_TYPE.CATCH_ZUPPET;
        Assert.True(t.Rows(c) >= CatchableCreatures);
        var kinds = new HashSet<int>();
        for (int z = 0; z < CatchableCreatures; z++)
        {
            Assert.True(t.Float(c, "hp", z) > 0);
            Assert.True(t.Float(c, "move_spd", z) > 0);
            Assert.True(t.Float(c, "regen_spd", z) > 0);
            // The product is the healing the limit is set on: 3 x 3 = 9 passes, 5 x 2 = 10 fails.
            Assert.True(t.Float(c, "regen_num", z) * t.Float(c, "regen_spd", z) < 10, $"creature {z} heals faster than one tap a second");
            AssertRange(c, "move_delay[]", z, 0, 10);
            AssertRange(c, "move_len[]", z, 0, 589);
            AssertRange(c, "abil_delay[]", z, 0, 30);
            int kind = t.Int(c, "ability[]", z);
            Assert.InRange(kind, 0, 3);
            kinds.Add(kind);
            int[] count = t.Ints(c, "abil_num[]", z);
            Assert.Equal(2, count.Length);
            // The pair is the lowest and highest number of obstacles. For kind 3 the upper limit
            // is 1, which leaves 1..1 as the only valid pair; other kinds may go up to 15.
            Assert.True(1 <= count[0] && count[0] <= count[1] && count[1] <= (kind == 3 ? 1 : 15), $"creature {z}: obstacles {count[0]}..{count[1]}");
            t.Member<ITEM>(c, "reward[]", z);
            Assert.True(t.Int(c, "reward[]", z, 1) > 0);
        }
        // Four creatures and four kinds from 0 to 3, so each kind is used exactly once.
        Assert.Equal(4, kinds.Count);
    }

    /// <summary>
    /// Expects a cell with exactly two values, lowest first, both within the limits; equal values
    /// are allowed.
    /// </summary>
    void AssertRange(TABLE_TYPE type, string column, int row, float low, float high)
    {
        Assert.Equal(2, t.Cell(type, column, row).Length);
        float a = t.Float(type, column, row, 0), b = t.Float(type, column, row, 1);
        Assert.True(low <= a && a <= b && b <= high, $"{type} row {row} {column}: {a}..{b}");
    }

    [Fact]
    public void GachaHasADailyCapsuleAndOneRowPerCharacter()
    {
        const TABLE_TYPE g = TABLE_TYPE.GACHA;
        var items = new HashSet<ITEM> { ITEM.GOLD, ITEM.HEART, ITEM.STAR, ITEM.HINTPEN, ITEM.TIMESTOP, ITEM.BRACELET };
        // A list and not a set, so that a character with two rows makes the final comparison fail.
        var characters = new List<ITEM>();
        int capsules = 0;
        for (int row = 0; row < t.Rows(g); row++)
        {
            ITEM prize = t.Member<ITEM>(g, "reward_type[]", row);
            Assert.True(t.Float(g, "chance", row) > 0);
            switch (t.Int(g, "gacha_group_id", row))
            {
                case 1:
                    Assert.Contains(prize, items);
                    Assert.True(t.Int(g, "reward_num[]", row) > 0);
                    capsules++;
                    break;
                case 2:
                    Assert.Equal(1, t.Int(g, "reward_num[]", row));
                    characters.Add(prize);
                    break;
                default:
                    Assert.Fail($"gacha row {row}: unknown group");
                    break;
            }
        }
        Assert.True(capsules > 0);
        // The 22 characters are the ITEM values 6 to 27, each wanted exactly once.
        Assert.Equal(Enumerable.Range(0, 22).Select(c => (ITEM)(c + 6)), characters.Order());
    }

    [Fact]
    public void CharactersMatchTheirRowsWithParallelAbilities()
    {
        const TABLE_TYPE ch = TABLE_TYPE.CHAR;
        Assert.Equal(22, t.Rows(ch));
        var kinds = new HashSet<int>();
        var classes = new HashSet<int>();
        for (int c = 0; c < 22; c++)
        {
            // Row and item differ by 6: row 0 is item 6 and row 21 is item 27. Reordering the rows
            // would break this.
            Assert.Equal((ITEM)(c + 6), t.Member<ITEM>(ch, "char_id", c));
            classes.Add(t.Int(ch, "class", c));
            int[] abilities = t.Ints(ch, "abilities[]", c);
            int[] chance = t.Ints(ch, "abilities_chance[]", c), incChance = t.Ints(ch, "increment_chance[]", c);
            Assert.NotEmpty(abilities);
            // Position k in each of these columns belongs to ability k, so the lists must all be
            // equally long.
            foreach (string column in new[] { "abilities_value[]", "increment_value[]" })
                Assert.Equal(abilities.Length, t.Ints(ch, column, c).Length);
            Assert.Equal(abilities.Length, chance.Length);
            Assert.Equal(abilities.Length, incChance.Length);
            for (int k = 0; k < abilities.Length; k++)
            {
                Assert.InRange(abilities[k], 0, 6);
                kinds.Add(abilities[k]);
                // The chance may grow by two increments and must still be at most 100: 40 + 2 x 30
                // passes, 41 + 2 x 30 does not.
                Assert.True(chance[k] > 0 && chance[k] + 2 * incChance[k] <= 100, $"character {c} ability {k}: chance {chance[k]} + 2 x {incChance[k]}");
            }
        }
        Assert.Equal(Enumerable.Range(0, 7), kinds.Order());
        Assert.Equal(Enumerable.Range(0, 4), classes.Order());
    }

    [Fact]
    public void ShopHasOffersOnEveryTabWithPricesAndPictures()
    {
        const TABLE_TYPE s = TABLE_TYPE.SHOP;
        var tabs = new HashSet<SHOP_ITEM>();
        for (int row = 0; row < t.Rows(s); row++)
        {
            SHOP_ITEM tab = t.Member<SHOP_ITEM>(s, "reward_type[]", row);
            Assert.InRange((int)tab, 0, 4);
            tabs.Add(tab);
            PRICE price = t.Member<PRICE>(s, "price_type", row);
            // A C# enum variable can hold a number that no member has, so the value is checked as
            // well.
            Assert.True(Enum.IsDefined(price));
            Assert.False(tab == SHOP_ITEM.GOLD && price == PRICE.GOLD, $"shop row {row}: gold sold for gold");
            Assert.True(t.Int(s, "reward_num[]", row) > 0);
            Assert.True(t.Int(s, "img_id", row) >= 1);
            Assert.True(t.Int(s, "base_price[]", row) > 0 && t.Int(s, "sale_price[]", row) > 0);
        }
        // With the tabs limited to 0 to 4, five different ones mean that none is empty.
        Assert.Equal(5, tabs.Count);
    }

    [Fact]
    public void EachChapterHasThreeMissionsUpToSixtyStars()
    {
        const TABLE_TYPE m = TABLE_TYPE.CHAPTER_MISSION;
        for (int chapter = 0; chapter < 3; chapter++)
        {
            int[] rows = Enumerable.Range(0, t.Rows(m)).Where(r => t.Int(m, "chapter_id", r) == chapter).ToArray();
            Assert.Equal(3, rows.Length);
            int[] stars = rows.Select(r => t.Int(m, "star_num", r)).ToArray();
            // The rows must already stand in rising order of stars; equal neighbours would pass.
            Assert.Equal(stars.Order(), stars);
            // Sixty is all a chapter can give: 20 stages with 3 stars each.
            Assert.All(stars, n => Assert.InRange(n, 1, 60));
            foreach (int r in rows)
            {
                t.Member<ITEM>(m, "reward_type", r);
                Assert.True(t.Int(m, "reward_num", r) > 0);
            }
        }
    }

    [Fact]
    public void TenCouponsWithDistinctCodesThatAreNotNumbers()
    {
        const TABLE_TYPE c = TABLE_TYPE.COUPON;
        Assert.Equal(10, t.Rows(c));
        var codes = new HashSet<string>();
        for (int row = 0; row < 10; row++)
        {
            object[] code = t.Cell(c, "code[]", row), name = t.Cell(c, "name[]", row);
            Assert.Equal(2, code.Length);
            Assert.Equal(2, name.Length);
            foreach (object value in code.Concat(name))
            {
                // Cells arrive as objects, and one read as a number is not a string, so a purely
                // numeric code or name fails here.
                Assert.True(value is string text && text.Length > 0, $"coupon row {row}: {value} is empty or a number");
                Assert.DoesNotContain('"', (string)value);
            }
            // The single & adds both codes even when the first is a repeat; with && the second
            // would be left out of the set.
            Assert.True(codes.Add((string)code[0]) & codes.Add((string)code[1]), $"coupon row {row}: code repeats");
            ITEM reward = t.Member<ITEM>(c, "reward[]", row);
            Assert.True(reward <= ITEM.BRACELET && reward != ITEM.STAR, $"coupon row {row}: {reward} has no name in the popup");
            Assert.True(t.Int(c, "count", row) > 0);
        }
        Assert.Equal(20, codes.Count);
        // This also rules out codes that only look like words to a reader, such as "1E5" or "NaN",
        // which parse as floats.
        Assert.All(codes, code => Assert.False(float.TryParse(code, NumberStyles.Float, CultureInfo.InvariantCulture, out _)));
    }
}

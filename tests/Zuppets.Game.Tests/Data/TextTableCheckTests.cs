/*
 * Checks the language table for completeness and form, and the dialogue and trigger tables for
 * agreement with each other. Text checks go through the loaded dictionaries or the raw cells of
 * the shared ShippedTables fixture, which the tests only read. The story checks lean on row order:
 * dialogue ids count from 1, and trigger groups count from 2 with one trigger row per group. A new
 * screen text needs its id in GameTextIds to be covered by the existence check.
 */
using System.Globalization;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Data;

/// <summary>The language table holds every text the game asks for, once, in both languages; the story tables hang together.</summary>
public class TextTableCheckTests : IClassFixture<ShippedTables>
{
    const TABLE_TYPE Lang = TABLE_TYPE.LANG, Dialog = TABLE_TYPE.DIALOG, Trigger = TABLE_TYPE.DIALOG_TRIGGER;
    readonly ShippedTables t;

    public TextTableCheckTests(ShippedTables tables) => t = tables;

    /// <summary>
    /// Both ends are included: Span(40, 44) gives 40, 41, 42, 43 and 44.
    /// </summary>
    static IEnumerable<int> Span(int from, int to) => Enumerable.Range(from, to - from + 1);

    /// <summary>Every id the game's screens name, and the computed ranges that stay in their own place.</summary>
    public static readonly int[] GameTextIds = new[]
        {
            0, 12, 13, 14, 16, 17, 18, 19, 20, 22, 23, 25, 26, 27, 28, 29, 30, 31, 32, 33, 35, 36, 37, 38, 39,
            45, 47, 48, 50, 51, 52, 54, 55, 56, 57, 58, 59, 60, 61, 62, 63, 64, 65, 66, 199, 321,
            301, 302, 303, 306, 307, 308, 309, 398, 579, 580, 581, 582, 583, 585, 586, 587,
        }
        .Concat(Span(40, 44)).Concat(Span(100, 143)).Concat(Span(200, 243)).Concat(Span(310, 318))
        .Concat(Span(322, 340)).Concat(Span(341, 347)).Concat(Span(390, 393)).Concat(Span(399, 413))
        .Concat(Span(550, 577)).Concat(Span(600, 602)).Concat(Span(650, 681)).Concat(Span(682, 698)).Concat(Span(710, 746))
        .ToArray();

    [Fact]
    public void BothLanguagesLoadWithTheSameIdsAndNoIdRepeats()
    {
        Assert.NotNull(t.Data.lang[(int)LANG.KR]);
        Assert.NotNull(t.Data.lang[(int)LANG.EN]);
        // A dictionary holds a key once, so a repeated id in the table would leave fewer entries
        // than rows.
        Assert.Equal(t.Rows(Lang), t.Data.lang[(int)LANG.KR].Count);
        // Both key lists are sorted first, so only the ids are compared and not the order they
        // were loaded in.
        Assert.Equal(t.Data.lang[(int)LANG.KR].Keys.Order(), t.Data.lang[(int)LANG.EN].Keys.Order());
    }

    [Fact]
    public void EveryTextTheGameUsesExists()
    {
        foreach (int id in GameTextIds)
            t.AssertText(id, "game");
    }

    [Fact]
    public void TextsReadAsWrittenAndShowNoStrayMarks()
    {
        for (int row = 0; row < t.Rows(Lang); row++)
            foreach (string column in new[] { "KR", "EN" })
            {
                // Takes the raw cell, because GetLangText would hide whether the reader had turned
                // a text such as "100" into a number.
                object value = t.Cell(Lang, column, row)[0];
                Assert.True(value is string, $"language row {row} {column}: {value} is read as a number");
                string text = (string)value;
                string shown = text.Replace("\"", "");
                // quotes only wrap a text that holds a comma; a shown text never carries one
                Assert.True(text == shown || (text.StartsWith('"') && text.EndsWith('"') && shown.Contains(',')), $"language row {row} {column}: stray quote");
                // A lone brace would make string.Format throw, so opening and closing braces must
                // be equal in number.
                Assert.Equal(shown.Count(c => c == '{'), shown.Count(c => c == '}'));
            }
    }

    [Theory]
    [InlineData(25, 1)]
    [InlineData(33, 1)]
    [InlineData(39, 1)]
    [InlineData(61, 1)]
    [InlineData(341, 1)]
    [InlineData(342, 2)]
    [InlineData(343, 2)]
    [InlineData(344, 1)]
    [InlineData(345, 1)]
    [InlineData(346, 2)]
    [InlineData(347, 2)]
    public void FormatTextsTakeTheirArguments(int id, int count)
    {
        foreach (LANG lang in new[] { LANG.KR, LANG.EN })
        {
            string text = t.Data.GetLangText((int)lang, id);
            // Two arguments are passed even to texts that take one, since string.Format ignores a
            // surplus argument. A placeholder such as {2} would throw and fail the test.
            string shown = string.Format(CultureInfo.InvariantCulture, text, 7, 8);
            Assert.Contains("7", shown);
            if (count == 2)
                Assert.Contains("8", shown);
        }
    }

    [Fact]
    public void TheDeleteWordIsOneWordToType()
    {
        foreach (LANG lang in new[] { LANG.KR, LANG.EN })
        {
            string word = t.Data.GetLangText((int)lang, 586);
            Assert.DoesNotContain(' ', word);
            // Text 585 must contain the word of text 586 letter for letter, case included, in the
            // same language.
            Assert.Contains(word, t.Data.GetLangText((int)lang, 585));
        }
    }

    [Fact]
    public void DialogueLinesAreNumberedByRowAndNameRealSpeakers()
    {
        Assert.True(t.Rows(Dialog) > 0);
        for (int row = 0; row < t.Rows(Dialog); row++)
        {
            // Dialogue ids follow the row: row 0 holds id 1, so inserting a line means renumbering
            // those after it.
            Assert.Equal(row + 1, t.Int(Dialog, "dialog_id", row));
            Assert.InRange(t.Int(Dialog, "dialog_group_id", row), 2, 100);
            // Called for its assertion alone: it fails when the cell names no DL_SPEAKER member.
            t.Member<DL_SPEAKER>(Dialog, "speaker_id", row);
            Assert.InRange(t.Int(Dialog, "speaker_pos_id", row), 0, 1);
            Assert.True(t.Int(Dialog, "speaker_img_id", row) >= 0);
            t.AssertText(t.Int(Dialog, "name_id", row), $"dialogue row {row} name");
            t.AssertText(t.Int(Dialog, "text_id", row), $"dialogue row {row} line");
        }
    }

    // The dialogue box swaps a portrait only when the speaking side changes, also from the last line of one
    // script (the tutorial ends on the left) to the first of the next.
    [Fact]
    public void ANewSpeakerAlwaysTakesTheOtherSideAndGroupsOpenRightAndCloseLeft()
    {
        for (int row = 0; row < t.Rows(Dialog); row++)
        {
            int group = t.Int(Dialog, "dialog_group_id", row);
            // A group's edges are found by comparing neighbouring rows: with groups 2, 2, 3, row 1
            // closes and row 2 opens. The end-of-table test comes first in both lines, so no row
            // outside the table is read. The lines of a group must therefore stand together, or
            // each run would count as a group of its own.
            bool opens = row == 0 || t.Int(Dialog, "dialog_group_id", row - 1) != group;
            bool closes = row == t.Rows(Dialog) - 1 || t.Int(Dialog, "dialog_group_id", row + 1) != group;
            int side = t.Int(Dialog, "speaker_pos_id", row);
            // Side 1 is right and 0 is left. Opening right and closing left makes the side change
            // between groups too, so the next script's first portrait gets swapped in. Within a
            // group the same side may repeat only with the same speaker and image.
            if (opens)
                Assert.True(side == 1, $"dialogue row {row}: group {group} opens on the left");
            else if (side == t.Int(Dialog, "speaker_pos_id", row - 1))
                Assert.True(Same(row, row - 1, "speaker_id") && Same(row, row - 1, "speaker_img_id"), $"dialogue row {row}: a new portrait on the same side");
            if (closes)
                Assert.True(side == 0, $"dialogue row {row}: group {group} closes on the right");
        }
    }

    /// <summary>
    /// Compares the raw first values with Equals, which needs the same type as well as the same
    /// number.
    /// </summary>
    bool Same(int a, int b, string column) => Equals(t.Cell(Dialog, column, a)[0], t.Cell(Dialog, column, b)[0]);

    [Fact]
    public void TriggersSitAtTheirGroupRowAndEachGroupHasLines()
    {
        // Gathers the groups that have at least one line, for the lookups in the loop and the full
        // comparison after it.
        var groupsWithLines = Enumerable.Range(0, t.Rows(Dialog)).Select(r => t.Int(Dialog, "dialog_group_id", r)).ToHashSet();
        var caught = new HashSet<ZUPPET>();
        for (int row = 0; row < t.Rows(Trigger); row++)
        {
            int group = t.Int(Trigger, "dl_group_id", row);
            // Trigger row 0 belongs to group 2, row 1 to group 3 and so on.
            Assert.Equal(row + 2, group);
            Assert.Contains(group, groupsWithLines);
            // The condition type decides how values[] is read: a pair of numbers, a single number,
            // or the name of a creature.
            switch (t.Int(Trigger, "condition_type", row))
            {
                case 0:
                    int[] at = t.Ints(Trigger, "values[]", row);
                    Assert.Equal(2, at.Length);
                    Assert.InRange(at[0], 0, 2);
                    Assert.InRange(at[1], 1, 19);
                    break;
                case 1:
                    // a chapter-0 book story would start in place of the tutorial
                    Assert.InRange(t.Int(Trigger, "values[]", row), 1, 2);
                    break;
                case 2:
                    // Collected here and compared after the loop, when all trigger rows have been
                    // seen.
                    caught.Add(t.Member<ZUPPET>(Trigger, "values[]", row));
                    break;
                default:
                    Assert.Fail($"trigger row {row}: unknown condition");
                    break;
            }
        }
        // The second argument of Range is a count: five triggers give groups 2 to 6. Equality
        // works both ways, so no group of lines lacks a trigger and no trigger lacks lines.
        Assert.Equal(groupsWithLines.Order(), Enumerable.Range(2, t.Rows(Trigger)));
        Assert.Equal(new HashSet<ZUPPET> { ZUPPET.Z01, ZUPPET.Z02, ZUPPET.Z03 }, caught);
    }
}

/*
 * Pins down how CSVReader turns table text into rows, where each row maps a column name to an
 * array of typed values. The parsing tests pass small literal tables to Parse and check line
 * breaks, array columns, quoting and uneven rows. The type tests call SetType directly, since it
 * decides whether a piece of text becomes a byte, int, float or string. The last test goes through
 * a reader instance, which takes its text from a TableInfoData by index.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Core;

public class CSVReaderTests
{
    [Theory]
    [InlineData("a,b,c")]
    [InlineData("a,b,c\n")]
    [InlineData("a,b,c\r\n\r\n")]
    [InlineData("")]
    public void HeaderOnlyGivesNoRows(string text)
    {
        Assert.Empty(CSVReader.Parse(text));
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    [InlineData("\r")]
    [InlineData("\n\r")]
    public void EveryLineBreakForm(string br)
    {
        // With "\n\r" the two characters must count as one break.
        var rows = CSVReader.Parse($"id,v{br}1,x{br}2,y{br}3,z");
        Assert.Equal(new object[] { "x", "y", "z" }, rows.Select(r => r["v"][0]));
    }

    [Fact]
    public void MixedLineBreaksAndTrailingBreak()
    {
        var rows = CSVReader.Parse("id\r\n1\n2\r3\n\r4\r\n");
        Assert.Equal(new object[] { (byte)1, (byte)2, (byte)3, (byte)4 }, rows.Select(r => r["id"][0]));
    }

    [Fact]
    public void EmptyArrayFieldBetweenValues()
    {
        var row = Assert.Single(CSVReader.Parse("a,b[],c\n5,,7"));
        Assert.Equal(new object[] { (byte)5 }, row["a"]);
        // An empty array field gives an array with one empty string, not an array of length zero.
        Assert.Equal(new object[] { "" }, row["b[]"]);
        Assert.Equal(new object[] { (byte)7 }, row["c"]);
    }

    [Fact]
    public void ArrayFieldInBothColumnKinds()
    {
        // The "[]" at the end of the column name switches splitting on. The same field text is
        // split at colons under list[] and stays one string under plain.
        var row = Assert.Single(CSVReader.Parse("id,list[],plain\n1,[1:2.5:x],[1:2.5:x]"));
        Assert.Equal(new object[] { (byte)1, 2.5f, "x" }, row["list[]"]);
        Assert.Equal(new object[] { "[1:2.5:x]" }, row["plain"]);
    }

    [Fact]
    public void QuotedCommaStaysOneFieldWithItsQuotes()
    {
        var row = Assert.Single(CSVReader.Parse("id,text,n\n1,\"hello, world\",3"));
        Assert.Equal("\"hello, world\"", row["text"][0]);
        Assert.Equal((byte)3, row["n"][0]);
    }

    [Fact]
    public void LinesWithEmptyFirstFieldAreSkippedAndNotCounted()
    {
        // The blank line and the line starting with a comma both have an empty first field. They
        // take no row index, so "2,d" becomes row 1.
        var rows = CSVReader.Parse("id,v\n1,a\n\n,b,c\n2,d");
        Assert.Equal(2, rows.Count);
        Assert.Equal("d", rows[1]["v"][0]);
    }

    [Fact]
    public void ShortRowLacksTrailingColumnsAndSurplusFieldsAreIgnored()
    {
        var rows = CSVReader.Parse("a,b,c\n1\n1,2,3,4,5");
        // A missing trailing field leaves its key out of the row altogether, so code that reads
        // rows must expect absent columns.
        Assert.Equal(new[] { "a" }, rows[0].Keys);
        Assert.Equal(new[] { "a", "b", "c" }, rows[1].Keys.OrderBy(k => k));
    }

    [Fact]
    public void RepeatedColumnKeepsItsFirstOccurrence()
    {
        var row = Assert.Single(CSVReader.Parse("id,v,v\n1,first,second"));
        Assert.Equal("first", row["v"][0]);
    }

    [Fact]
    public void LeadingByteOrderMarkDoesNotRenameTheFirstColumn()
    {
        var row = Assert.Single(CSVReader.Parse("\uFEFFid,v\n1,2"));
        Assert.True(row.ContainsKey("id"));
    }

    /// <summary>
    /// The narrowest type wins: 255 still fits a byte, 256 and -1 need an int, and 0.5 becomes a
    /// float. "1,000" is no integer here but is read as a float with a thousands separator, giving
    /// 1000f. Anything else stays text.
    /// </summary>
    public static TheoryData<string, object> TypeRuleCases => new()
    {
        { "7", (byte)7 },
        { "007", (byte)7 },
        { "255", (byte)255 },
        { " 12 ", (byte)12 },
        { "256", 256 },
        { "300", 300 },
        { "-1", -1 },
        { "0.5", 0.5f },
        { "1.50", 1.5f },
        { "1e3", 1000f },
        { "1,000", 1000f },
        { "GOLD", "GOLD" },
        { "", "" },
        { "3 4", "3 4" },
    };

    [Theory]
    [MemberData(nameof(TypeRuleCases))]
    public void TypeRule(string piece, object expected)
    {
        object value = CSVReader.SetType(piece);
        // The boxed type is checked on its own because callers that unbox a cell depend on it, not
        // just on the number.
        Assert.Equal(expected.GetType(), value.GetType());
        Assert.Equal(expected, value);
    }

    [Fact]
    public void FloatsParseTheSameUnderACommaDecimalCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a comma as the decimal sign, so parsing by the current
            // culture would not read "0.5" as one half.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(0.5f, CSVReader.SetType("0.5"));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void MissingTextGivesAnEmptyTable()
    {
        // The list has one null entry: index 0 finds no text and index 5 lies past the end. Both
        // must give an empty table.
        var reader = new CSVReader(new TableInfoData { tables = { null } });
        Assert.Empty(reader.Read("Table_Stage.csv", 0));
        Assert.Empty(reader.Read("Table_Stage.csv", 5));
    }
}

/*
 * Feeds random, truncated, oversized and binary text to CSVReader.Parse to show that malformed
 * input yields rows instead of an exception. Each test builds its input in memory and has no state
 * in common with the others. The random generators have fixed seeds, so a failure comes back on
 * the next run.
 */
using System.Text;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Core;

public class CSVReaderFuzzTests
{
    /// <summary>
    /// Weighted towards separators, brackets, quotes and line breaks, so short strings hit the
    /// parser's branches often.
    /// </summary>
    const string Alphabet = "ab1,,::[[]]\"\"\r\n\n\r 0.5-x가\uFEFF\0";

    [Fact]
    public void RandomTextNeverThrowsAndEveryRowIsWellFormed()
    {
        var rng = new Random(4242);
        for (int round = 0; round < 2000; round++)
        {
            var sb = new StringBuilder();
            int len = rng.Next(0, 200);
            for (int i = 0; i < len; i++)
                sb.Append(Alphabet[rng.Next(Alphabet.Length)]);
            var rows = CSVReader.Parse(sb.ToString());
            // An empty field must still hold one value, the empty string, so a zero-length cell
            // counts as malformed.
            foreach (var row in rows)
                Assert.All(row.Values, cell => Assert.NotEmpty(cell));
        }
    }

    [Fact]
    public void TruncationsOfAValidTableNeverThrow()
    {
        const string text = "id,list[],\"name\"\r\n1,[1:2:3],\"a, b\"\r\n2,[x:0.5],c\r\n";
        for (int cut = 0; cut <= text.Length; cut++)
            CSVReader.Parse(text.Substring(0, cut));
    }

    [Fact]
    public void HugeTableParses()
    {
        var sb = new StringBuilder("id,v[],w\n");
        for (int i = 0; i < 50_000; i++)
            sb.Append(i).Append(",[1:2:3:4],word\n");
        // The closing run of quotes has no comma or line break and counts as one more row: 50,000
        // + 1.
        sb.Append(new string('"', 100_000));
        var rows = CSVReader.Parse(sb.ToString());
        Assert.Equal(50_001, rows.Count);
    }

    [Fact]
    public void ForeignBinaryInputNeverThrows()
    {
        var rng = new Random(7);
        var bytes = new byte[4096];
        for (int round = 0; round < 50; round++)
        {
            rng.NextBytes(bytes);
            CSVReader.Parse(Encoding.UTF8.GetString(bytes));
            CSVReader.Parse(Encoding.Latin1.GetString(bytes));
        }
    }
}

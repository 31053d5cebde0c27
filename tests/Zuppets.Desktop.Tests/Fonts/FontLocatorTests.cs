/*
 * Checks which font files FontLocator settles on, without depending on the fonts of the machine.
 * Locate gives it two fakes: a query that answers from a dictionary, as lines for family names,
 * file and languages, and a file check that knows just the listed paths. The tests walk down the
 * order of preference, from the wanted family through a Korean sans and DejaVu Sans to the fixed
 * paths tried when the query answers nothing.
 */
using Zuppets.Desktop.Fonts;

namespace Zuppets.Desktop.Tests.Fonts;

public class FontLocatorTests
{
    private const string Nanum = "/fonts/NanumSquareRoundR.ttf", NanumBold = "/fonts/NanumSquareRoundB.ttf";
    private const string Gothic = "/fonts/NanumGothic.ttf", DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    // A fontconfig stand-in that answers each pattern the way fc-match would, or falls back like it does.
    private static FontChoice Locate(Dictionary<string, string> answers, params string[] files) =>
        new FontLocator(args => answers.TryGetValue(args[^1], out string a) ? a : answers.GetValueOrDefault("*"), files.Contains).Locate();

    [Fact]
    public void NanumSquareRoundIsPreferredWithItsBoldFace()
    {
        // The bold path is in no answer, only among the existing files, so the locator has to find
        // it by itself. Of the two comma-separated family names, the first is reported.
        var fc = new Dictionary<string, string> { ["NanumSquareRound:style=Regular"] = $"NanumSquareRound,나눔스퀘어라운드\n{Nanum}\nen|ko" };
        FontChoice font = Locate(fc, Nanum, NanumBold);
        Assert.Equal(("NanumSquareRound", Nanum, NanumBold), (font.Family, font.RegularFile, font.BoldFile));
    }

    [Fact]
    public void FallbackAnswerIsNotTakenForTheWantedFamily()
    {
        // fc-match answers DejaVu for a family it lacks; a Korean sans must be looked for next.
        var fc = new Dictionary<string, string>
        {
            ["*"] = $"DejaVu Sans\n{DejaVu}\nen|ru",
            ["sans-serif:lang=ko"] = $"NanumGothic,나눔고딕\n{Gothic}\nen|ko|ru",
        };
        FontChoice font = Locate(fc, DejaVu, Gothic);
        Assert.Equal(("NanumGothic", Gothic), (font.Family, font.RegularFile));
    }

    [Fact]
    public void WithoutHangulDejaVuSansIsUsed()
    {
        var fc = new Dictionary<string, string> { ["*"] = $"DejaVu Sans\n{DejaVu}\nen|ru" };
        Assert.Equal(DejaVu, Locate(fc, DejaVu).RegularFile);
    }

    [Fact]
    public void WithoutFontconfigTheUsualPathsCount()
    {
        Assert.Equal("/usr/share/fonts/truetype/nanum/NanumSquareRoundR.ttf",
            Locate([], "/usr/share/fonts/truetype/nanum/NanumSquareRoundR.ttf").RegularFile);
        // DejaVu exists too and is listed first, yet the Korean font wins: the order is the
        // locator's own.
        Assert.Equal("C:\\Windows\\Fonts\\malgun.ttf", Locate([], DejaVu, "C:\\Windows\\Fonts\\malgun.ttf").RegularFile);
        Assert.Equal(DejaVu, Locate([], DejaVu).RegularFile);
        // With no font at all the result is null, not an exception.
        Assert.Null(Locate([]));
    }
}

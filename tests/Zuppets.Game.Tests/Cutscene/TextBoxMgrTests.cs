/*
 * Checks TextBoxMgr on a single rich-text label, stepping the host to move the typing along. The
 * order of use is SetText, then Play, then frames until CheckTypingFin is true; TextToFin cuts the
 * wait short. xUnit makes a new instance of the class for each test, so every test has its own
 * host, label and typer.
 */
using System.Text.RegularExpressions;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.UI;
using Zuppets.Game.Cutscene;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Cutscene;

/// <summary>The dialogue typer: letters fade in through the colour tag, and a line can be completed or restarted.</summary>
[Collection(GameStateCollection.Name)]
public sealed class TextBoxMgrTests : IDisposable
{
    /// <summary>
    /// The typer needs a behaviour to run on; this one adds nothing of its own.
    /// </summary>
    sealed class Runner : Behaviour { }

    readonly HeadlessHost host = new();
    readonly TextBoxMgr typer;
    readonly Label label;

    public TextBoxMgrTests()
    {
        var e = new Entity("Cutscene");
        label = e.AddComponent<Label>();
        label.RichText = true;
        typer = new TextBoxMgr(e.AddComponent<Runner>());
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALetterFadesInThroughTheTagAndSettlesWithoutIt()
    {
        typer.SetText(label, "가나");
        typer.Play(TextBoxMgr.TYPING.FADE);
        var seen = new List<string> { label.Text };
        // Twelve frames are the limit for two letters, so a typer that stalls fails the test and
        // does not hang it.
        for (int i = 0; i < 12 && !typer.CheckTypingFin(); i++)
        {
            host.Step();
            seen.Add(label.Text);
        }
        Assert.True(typer.CheckTypingFin());
        Assert.Contains(seen, t => t.StartsWith("<color=\"#A91075", StringComparison.Ordinal) && t.EndsWith(">가</color>", StringComparison.Ordinal));
        Assert.Contains(seen, t => t.StartsWith("가<color=", StringComparison.Ordinal));
        // The alpha must have two digits in every recorded frame, since a single digit would make
        // the colour code too short.
        foreach (Match m in Regex.Matches(string.Join("|", seen), "#A91075([0-9A-F]+)\""))
            Assert.Equal(2, m.Groups[1].Value.Length);
        Assert.Equal("가나", label.PlainText);
    }

    [Fact]
    public void AnEmptyLineIsCompleteAtOnceAndTextToFinShowsTheWholeLine()
    {
        // No Play is needed here: with no letters to show, the line counts as finished from
        // SetText on.
        typer.SetText(label, "");
        Assert.True(typer.CheckTypingFin());
        typer.SetText(label, "Hello there");
        typer.Play(TextBoxMgr.TYPING.FADE);
        host.Step(2);
        Assert.False(typer.CheckTypingFin());
        typer.TextToFin();
        host.Step(2);
        Assert.Equal("Hello there", label.Text);
        Assert.True(typer.CheckTypingFin());
    }

    [Fact]
    public void PlayingAgainRestartsFromTheFirstLetterOfTheNewLine()
    {
        typer.SetText(label, "abcdef");
        typer.Play(TextBoxMgr.TYPING.FADE);
        host.Step(10);
        // The two lines share no letter, so any "a" left on the label would come from the old
        // line's typing.
        typer.SetText(label, "xyz");
        typer.Play(TextBoxMgr.TYPING.FADE);
        host.Step();
        Assert.DoesNotContain("a", label.PlainText);
        Assert.StartsWith("x", label.PlainText);
    }

    /// <summary>
    /// 25 is 1 x 16 + 9, hence "19"; 255 is the largest byte and gives "FF".
    /// </summary>
    [Theory]
    [InlineData(25, "19")]
    [InlineData(255, "FF")]
    public void TheAlphaByteIsWrittenInUpperCaseHex(int alpha, string hex)
        => Assert.Equal($"<color=\"#A91075{hex}\">z</color>", TextBoxMgr.Tagged('z', alpha));
}

using System.Numerics;
using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.UI;

/// <summary>Text in its rectangle: font size, colour, alignment, wrapping, "\n" breaks and rich-text colour tags.</summary>
public sealed class Label : Graphic
{
    string text = "";
    bool richText = true;
    string? parsedFrom;
    string plain = "";
    TextRun[] runs = [];

    /// <summary>The measurer all labels use; the host replaces the headless approximation with its fonts.</summary>
    public static ITextMeasurer Measurer { get; set; } = new ApproximateTextMeasurer();

    public Label() => TouchTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public int FontSize { get; set; } = 28;

    /// <summary>Font name the host resolves; null for the game's default font.</summary>
    public string? Font { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Wrap at the rectangle's width; otherwise lines overflow sideways.</summary>
    public bool Wrap { get; set; } = true;

    public bool RichText
    {
        get => richText;
        set { richText = value; parsedFrom = null; }
    }

    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text without tags.</summary>
    public string PlainText { get { Parse(); return plain; } }

    public IReadOnlyList<TextRun> Runs { get { Parse(); return runs; } }

    public Vector2 PreferredSize => Measurer.Measure(PlainText, Font, FontSize, Wrap ? Transform.RectSize.X : 0);

    public float PreferredHeight => PreferredSize.Y;

    void Parse()
    {
        if (ReferenceEquals(parsedFrom, text)) return;
        parsedFrom = text;
        // A text without tags of the same length as before (a clock, a counter) keeps its one plain run.
        if (richText && text.Contains('<')) (plain, runs) = UI.RichText.Parse(text);
        else if (runs is [{ Start: 0, Color: null } only] && only.Length == text.Length) plain = text;
        else (plain, runs) = (text, [new TextRun(0, text.Length, null)]);
    }
}

using System.Globalization;

namespace Zuppets.Game.UI.Synth;

/// <summary>
/// Reads the little score language of the tunes: "C5:1 E5:0.5 r:0.5 | ..." (pitch or rest, a colon,
/// beats); "|" marks bar lines so the bar lengths can be checked.
/// </summary>
public static class Score
{
    /// <summary>The notes of <paramref name="text"/> in order (rests leave gaps).</summary>
    public static List<Note> Parse(string text)
    {
        var notes = new List<Note>();
        double beat = 0;
        foreach (string token in Tokens(text))
        {
            if (token == "|") continue;
            int colon = token.IndexOf(':');
            string pitch = token[..colon];
            double beats = double.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            if (pitch != "r") notes.Add(new Note(beat, beats, Midi(pitch)));
            beat += beats;
        }
        return notes;
    }

    /// <summary>Length in beats of every bar of <paramref name="text"/>.</summary>
    public static List<double> BarLengths(string text)
    {
        var bars = new List<double> { 0 };
        foreach (string token in Tokens(text))
        {
            if (token == "|") { bars.Add(0); continue; }
            bars[^1] += double.Parse(token[(token.IndexOf(':') + 1)..], CultureInfo.InvariantCulture);
        }
        return bars;
    }

    /// <summary>MIDI number of a pitch name such as "C4" (60), "F#5" or "Bb3".</summary>
    public static int Midi(string pitch)
    {
        int semitone = "C D EF G A B".IndexOf(char.ToUpperInvariant(pitch[0]));
        int i = 1;
        if (i < pitch.Length && pitch[i] == '#') { semitone++; i++; }
        else if (i < pitch.Length && pitch[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(pitch[i..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    static IEnumerable<string> Tokens(string text) =>
        text.Split([' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);
}

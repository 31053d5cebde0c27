namespace Zuppets.Game.UI.Synth;

/// <summary>A chord symbol ("C", "Am", "G7", "F#m") turned into its root and chord tones.</summary>
public readonly record struct Chord(int Root, int[] Tones)
{
    /// <summary>Parses a symbol; the tones are MIDI numbers around middle C, the root in the bass range G2..F#3.</summary>
    public static Chord Parse(string symbol)
    {
        int semitone = "C D EF G A B".IndexOf(char.ToUpperInvariant(symbol[0]));
        int i = 1;
        if (i < symbol.Length && symbol[i] == '#') { semitone++; i++; }
        else if (i < symbol.Length && symbol[i] == 'b') { semitone--; i++; }
        bool minor = i < symbol.Length && symbol[i] == 'm';
        if (minor) i++;
        bool seventh = i < symbol.Length && symbol[i] == '7';
        int root = 48 + ((semitone % 12) + 12) % 12;
        var tones = new List<int> { root + 12, root + 12 + (minor ? 3 : 4), root + 19 };
        if (seventh) tones.Add(root + 22);
        // Keep every voicing within G3..F#4 so chord changes move by small steps.
        for (int k = 0; k < tones.Count; k++) if (tones[k] > 66) tones[k] -= 12;
        tones.Sort();
        int bass = root > 54 ? root - 12 : root;
        return new Chord(bass, tones.ToArray());
    }
}

namespace Zuppets.Game.UI.Synth;

/// <summary>
/// A looping piece of music: a melody, one chord symbol per bar (or several, sharing the bar), and an
/// accompaniment feel. Rendered with its tails folded back so it loops without a seam.
/// </summary>
public sealed class Tune
{
    public double Bpm = 112;
    public string Melody = "";
    /// <summary>Chord symbols, bars separated by "|"; symbols inside one bar share it equally.</summary>
    public string Chords = "";
    public Voice Lead = new(Wave.Triangle, new Adsr(0.01f, 0.3f, 0.5f, 0.15f), 0.3f);
    /// <summary>Loudness of the bell-like sparkle an octave above the lead (0 for none).</summary>
    public float LeadBell = 0.1f;
    /// <summary>True: a bouncy bass on every beat with chord stabs off the beat; false: long pads.</summary>
    public bool Bouncy;
    public bool Drums = true;

    /// <summary>Seconds of one loop.</summary>
    public double LoopSeconds => Bars().Count * 4 * BeatSeconds;

    double BeatSeconds => 60.0 / Bpm;

    /// <summary>One seamless loop of the tune, mono float PCM at 44.1 kHz.</summary>
    public float[] Render()
    {
        double beat = BeatSeconds;
        var buffer = new PcmBuffer(LoopSeconds + 4);
        foreach (Note n in Score.Parse(Melody))
        {
            double hz = Oscillator.MidiToHz(n.Midi);
            buffer.Tone(n.Beat * beat, n.Beats * beat * 0.92, hz, Lead);
            if (LeadBell > 0) buffer.Bell(n.Beat * beat, hz * 2, 0.5, LeadBell);
        }
        List<string[]> bars = Bars();
        for (int b = 0; b < bars.Count; b++)
        {
            string[] symbols = bars[b];
            double share = 4.0 / symbols.Length;
            for (int c = 0; c < symbols.Length; c++)
                Accompany(buffer, Chord.Parse(symbols[c]), (b * 4 + c * share) * beat, share);
        }
        if (Drums) AddDrums(buffer, bars.Count * 4);
        buffer.Reverb(0.22f);
        return PcmBuffer.Normalize(buffer.FoldLoop(LoopSeconds), 0.6f);
    }

    List<string[]> Bars() =>
        Chords.Split('|').Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Where(s => s.Length > 0).ToList();

    void Accompany(PcmBuffer buffer, Chord chord, double start, double beats)
    {
        double beat = BeatSeconds;
        var bass = new Voice(Wave.Triangle, new Adsr(0.005f, 0.25f, 0.4f, 0.08f), 0.2f);
        if (Bouncy)
        {
            var stab = new Voice(Wave.Square, Adsr.Pluck(0.16f), 0.035f);
            for (double k = 0; k < beats; k += 1)
            {
                int root = (int)k % 2 == 0 ? chord.Root : chord.Root + 7;
                buffer.Tone(start + k * beat, beat * 0.5, Oscillator.MidiToHz(root), bass);
                foreach (int tone in chord.Tones)
                    buffer.Tone(start + (k + 0.5) * beat, beat * 0.25, Oscillator.MidiToHz(tone), stab);
            }
            return;
        }
        var pad = new Voice(Wave.Triangle, new Adsr(0.12f, 0.4f, 0.6f, 0.35f), 0.038f, DetuneCents: 7);
        foreach (int tone in chord.Tones)
            buffer.Tone(start, beats * beat * 0.95, Oscillator.MidiToHz(tone), pad);
        for (double k = 0; k < beats; k += 2)
            buffer.Tone(start + k * beat, beat * 1.2, Oscillator.MidiToHz(chord.Root), bass);
        // A soft arpeggio of the chord on the off-beats keeps the lobby moving.
        var harp = new Voice(Wave.Sine, Adsr.Pluck(0.35f), 0.05f);
        for (double k = 0.5; k < beats; k += 1)
        {
            int tone = chord.Tones[(int)k % chord.Tones.Length] + 12;
            buffer.Tone(start + k * beat, beat * 0.3, Oscillator.MidiToHz(tone), harp);
        }
    }

    void AddDrums(PcmBuffer buffer, int beats)
    {
        double beat = BeatSeconds;
        var kick = new Voice(Wave.Sine, Adsr.Pluck(0.16f), Bouncy ? 0.3f : 0.22f);
        for (int k = 0; k < beats; k++)
        {
            double t = k * beat;
            if (k % 2 == 0) buffer.Tone(t, 0.14, 140, kick, 48);
            if (Bouncy && k % 2 == 1) buffer.Noise(t, 0.01, Adsr.Pluck(0.12f), 0.16f, 6000, 2500, 700, seed: k);
            float hat = Bouncy ? 0.06f : 0.035f;
            buffer.Noise(t + beat * 0.5, 0.005, Adsr.Pluck(0.035f), hat, 12000, 0, 6000, seed: 1000 + k);
            // The last beat of every four bars gets a little tom run down into the next phrase.
            if (k % 16 == 15) AddFill(buffer, t);
        }
    }

    void AddFill(PcmBuffer buffer, double t)
    {
        double beat = BeatSeconds;
        var tom = new Voice(Wave.Sine, Adsr.Pluck(0.18f), Bouncy ? 0.22f : 0.16f);
        double[] pitches = [260, 210, 170];
        for (int i = 0; i < pitches.Length; i++)
            buffer.Tone(t + i * beat / 3, 0.1, pitches[i], tom, pitches[i] * 0.7);
    }
}

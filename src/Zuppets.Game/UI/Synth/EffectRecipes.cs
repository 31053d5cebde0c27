/*
 * Builds short sound effects as arrays of mono samples. Every recipe makes its own PcmBuffer,
 * mixes tones, bells and noise into it at start times in seconds, and hands it to Finish for
 * reverb and scaling. No state is kept between calls, and noise seeds are fixed so its random
 * sequence repeats. The buffer length is a hard limit: notes and reverb are cut at its end, so
 * moving or lengthening a part may need a longer buffer.
 */
namespace Zuppets.Game.UI.Synth;

/// <summary>The short effects: bright and soft, nothing harsh for small ears.</summary>
public static class EffectRecipes
{
    /// <summary>
    /// Scaling comes last because overlapping notes and reverb add up to an unknown level. Gains
    /// inside a recipe therefore only balance its parts against each other; peak alone sets how
    /// loud the result is. The returned array is the buffer's own, changed in place.
    /// </summary>
    static float[] Finish(PcmBuffer b, float reverb = 0.12f, float peak = 0.8f)
    {
        if (reverb > 0) b.Reverb(reverb);
        return PcmBuffer.Normalize(b.Samples, peak);
    }

    /// <summary>
    /// With no sustain, decay shapes the fall but the caller's held time ends the note, 0.02 s of
    /// release included. Decay 0.12 held for 0.05 s has dropped to about 0.38 when the release
    /// starts, and is silent at 0.07 s.
    /// </summary>
    static Voice Pluck(Wave wave, float decay, float gain) => new(wave, Adsr.Pluck(decay), gain);

    static double Hz(string pitch) => Oscillator.MidiToHz(Score.Midi(pitch));

    public static float[] ButtonStart()
    {
        var b = new PcmBuffer(0.6);
        // The last argument is the glide's end pitch: 660 to 990 Hz is a ratio of 1.5, covered in
        // the held 0.05 s. The bell enters at 0.04 s, before the glide ends, so the two join
        // without a gap.
        b.Tone(0, 0.05, 660, Pluck(Wave.Sine, 0.12f, 0.5f), 990);
        b.Bell(0.04, Hz("E6"), 0.35, 0.3f);
        return Finish(b, peak: 0.7f);
    }

    public static float[] ButtonOpen()
    {
        var b = new PcmBuffer(0.45);
        b.Tone(0, 0.04, 1000, Pluck(Wave.Triangle, 0.15f, 0.45f), Hz("E6"));
        b.Tone(0.07, 0.04, Hz("A6"), Pluck(Wave.Sine, 0.18f, 0.45f));
        return Finish(b, peak: 0.7f);
    }

    public static float[] ButtonClose()
    {
        var b = new PcmBuffer(0.45);
        b.Tone(0, 0.04, Hz("A5"), Pluck(Wave.Triangle, 0.15f, 0.45f), 800);
        b.Tone(0.07, 0.04, Hz("E5"), Pluck(Wave.Sine, 0.18f, 0.45f));
        return Finish(b, peak: 0.65f);
    }

    /// <summary>A soft "uh-oh" (two rounded falling notes), a nudge rather than a buzzer.</summary>
    public static float[] WrongAnswer()
    {
        var b = new PcmBuffer(0.6);
        // Attack plus decay is 0.12 s, the first note's held time, so that note reaches its 0.5
        // sustain just as it is released. Its release runs to 0.20 s and overlaps the second note,
        // which starts at 0.17 s.
        var hum = new Voice(Wave.Triangle, new Adsr(0.02f, 0.1f, 0.5f, 0.08f), 0.4f, VibratoHz: 6, VibratoCents: 20);
        b.Tone(0, 0.12, Hz("A4"), hum, Hz("G4"));
        b.Tone(0.17, 0.22, Hz("E4"), hum, Hz("D4"));
        return Finish(b, reverb: 0.08f, peak: 0.5f);
    }

    /// <summary>A locked box's "not yet": two quick wooden knocks, the second lower.</summary>
    public static float[] NotYet()
    {
        var b = new PcmBuffer(0.4);
        b.Tone(0, 0.03, Hz("G5"), Pluck(Wave.Triangle, 0.08f, 0.5f), Hz("E5"));
        b.Tone(0.11, 0.03, Hz("D5"), Pluck(Wave.Triangle, 0.09f, 0.45f), Hz("B4"));
        return Finish(b, reverb: 0.06f, peak: 0.55f);
    }

    public static float[] Hintpen()
    {
        var b = new PcmBuffer(0.9);
        // Strokes last 0.05 + 0.03 = 0.08 s and start 0.09 s apart, leaving a short gap between
        // them. The alternating cutoff and a different seed per stroke keep them from sounding
        // identical; the last ends at 0.44 s, before the bell.
        for (int k = 0; k < 5; k++)
            b.Noise(k * 0.09, 0.05, new Adsr(0.02f, 0.03f, 0.5f, 0.03f), 0.7f, k % 2 == 0 ? 3200 : 2400, 1500, 900, seed: 10 + k);
        b.Bell(0.5, Hz("C7"), 0.4, 0.35f);
        return Finish(b);
    }

    public static float[] Freeze()
    {
        var b = new PcmBuffer(1.7);
        // The cutoff sweeps over held time plus release, here 0.7 s, unlike a tone's glide, which
        // finishes within the held time.
        b.Noise(0, 0.4, new Adsr(0.12f, 0.2f, 0.5f, 0.3f), 0.35f, 12000, 4000, 3000, seed: 3);
        string[] icicles = ["E7", "D7", "C7", "A6", "G6", "E6"];
        for (int k = 0; k < icicles.Length; k++) b.Bell(0.05 + k * 0.06, Hz(icicles[k]), 0.7, 0.3f);
        b.Tone(0.1, 0.5, Hz("C6"), new Voice(Wave.Sine, new Adsr(0.15f, 0.3f, 0.5f, 0.4f), 0.12f, DetuneCents: 12, VibratoHz: 7, VibratoCents: 20));
        return Finish(b, reverb: 0.35f);
    }

    public static float[] Right()
    {
        var b = new PcmBuffer(1.0);
        b.Tone(0, 0.02, 900, Pluck(Wave.Sine, 0.06f, 0.3f), 1400);
        b.Bell(0.01, Hz("G6"), 0.6, 0.5f);
        b.Bell(0.09, Hz("C7"), 0.7, 0.5f);
        return Finish(b);
    }

    public static float[] Throw()
    {
        var b = new PcmBuffer(0.5);
        // The 0.12 s attack makes the noise swell while its cutoff climbs from 800 to 6000 Hz, so
        // it brightens as it passes.
        b.Noise(0, 0.2, new Adsr(0.12f, 0.1f, 0.4f, 0.1f), 0.6f, 800, 6000, 300, seed: 4);
        b.Tone(0, 0.25, 400, new Voice(Wave.Sine, new Adsr(0.05f, 0.2f, 0.3f, 0.05f), 0.15f), 1200);
        return Finish(b, reverb: 0.05f, peak: 0.6f);
    }

    public static float[] CloudPoof()
    {
        var b = new PcmBuffer(0.8);
        // The zero turns the high-pass off, which keeps the low end of the burst.
        b.Noise(0, 0.04, Adsr.Pluck(0.35f), 0.9f, 2500, 400, 0, seed: 5);
        b.Tone(0, 0.1, 180, Pluck(Wave.Sine, 0.18f, 0.45f), 70);
        b.Bell(0.12, Hz("E7"), 0.35, 0.15f);
        b.Bell(0.18, Hz("B6"), 0.35, 0.12f);
        return Finish(b);
    }

    public static float[] Miracle()
    {
        var b = new PcmBuffer(1.9);
        string[] rise = ["C6", "E6", "G6", "C7", "E7", "G7", "C8"];
        // Bells start 0.05 s apart but ring for about 0.8 s, so the run piles up into one chord
        // over the held notes below.
        for (int k = 0; k < rise.Length; k++) b.Bell(k * 0.05, Hz(rise[k]), 0.8, 0.28f);
        foreach (string p in new[] { "C5", "E5", "G5" })
            b.Tone(0.1, 0.6, Hz(p), new Voice(Wave.Triangle, new Adsr(0.2f, 0.3f, 0.6f, 0.5f), 0.12f, DetuneCents: 8));
        return Finish(b, reverb: 0.35f);
    }

    public static float[] GoldCoin()
    {
        var b = new PcmBuffer(0.55);
        b.Tone(0, 0.06, Hz("B5"), Pluck(Wave.Square, 0.08f, 0.35f));
        b.Tone(0.07, 0.05, Hz("E6"), Pluck(Wave.Square, 0.35f, 0.35f));
        return Finish(b, reverb: 0.08f, peak: 0.65f);
    }

    public static float[] ToyHammer()
    {
        var b = new PcmBuffer(0.4);
        b.Noise(0, 0.005, Adsr.Pluck(0.02f), 0.6f, 6000, 0, 0, seed: 6);
        b.Tone(0, 0.12, 600, Pluck(Wave.Sine, 0.15f, 0.7f), 150);
        b.Tone(0.02, 0.06, 1200, Pluck(Wave.Triangle, 0.08f, 0.15f), 1600);
        return Finish(b, reverb: 0.05f);
    }

    public static float[] OnStar()
    {
        var b = new PcmBuffer(1.1);
        string[] twinkle = ["C7", "E7", "G7"];
        for (int k = 0; k < twinkle.Length; k++) b.Bell(k * 0.07, Hz(twinkle[k]), 0.6, 0.4f);
        // The echo has to precede Finish so that its repeats get reverb and count towards the
        // peak. The first repeat comes back at 0.3 * 0.4 = 0.12 of the sound, the next at 0.036.
        b.Echo(0.11, 0.3f, 0.4f);
        return Finish(b);
    }

    public static float[] Compect()
    {
        var b = new PcmBuffer(1.1);
        b.Noise(0, 0.005, Adsr.Pluck(0.03f), 0.5f, 5000, 0, 500, seed: 7);
        b.Tone(0.03, 0.3, 880, new Voice(Wave.Sine, new Adsr(0.05f, 0.25f, 0.4f, 0.2f), 0.2f, VibratoHz: 6, VibratoCents: 25), 1760);
        string[] chime = ["A6", "C#7", "E7"];
        for (int k = 0; k < chime.Length; k++) b.Bell(0.2 + k * 0.06, Hz(chime[k]), 0.6, 0.3f);
        return Finish(b, reverb: 0.25f);
    }

    public static float[] BellMagic()
    {
        var b = new PcmBuffer(2.1);
        // Repeated strikes get weaker: gains 0.5, 0.33 and 0.25.
        for (int k = 0; k < 3; k++) b.Bell(k * 0.16, Hz("C6"), 1.2, 0.5f / (1 + k * 0.5f));
        string[] sparkle = ["G6", "C7", "E7", "G7", "C8"];
        for (int k = 0; k < sparkle.Length; k++) b.Bell(0.35 + k * 0.07, Hz(sparkle[k]), 0.6, 0.2f);
        return Finish(b, reverb: 0.4f);
    }

    public static float[] CatchAttack()
    {
        var b = new PcmBuffer(0.4);
        b.Noise(0, 0.01, Adsr.Pluck(0.12f), 0.8f, 4000, 500, 0, seed: 8);
        b.Tone(0, 0.1, 300, Pluck(Wave.Sine, 0.14f, 0.7f), 80);
        return Finish(b, reverb: 0.05f);
    }

    public static float[] CatchMedal()
    {
        var b = new PcmBuffer(1.3);
        foreach (string p in new[] { "C6", "E6", "G6" }) b.Tone(0, 0.05, Hz(p), Pluck(Wave.Square, 0.4f, 0.18f));
        b.Bell(0.05, Hz("C7"), 0.8, 0.4f);
        b.Bell(0.12, Hz("G7"), 0.6, 0.25f);
        return Finish(b, reverb: 0.3f);
    }

    public static float[] AlbumIn()
    {
        var b = new PcmBuffer(1.3);
        // The noise fades out by 0.4 s, so the first bell at 0.35 s enters under its tail.
        b.Noise(0, 0.3, new Adsr(0.25f, 0.1f, 0.5f, 0.1f), 0.5f, 500, 8000, 400, seed: 9);
        b.Bell(0.35, Hz("C7"), 0.7, 0.45f);
        b.Bell(0.42, Hz("E7"), 0.7, 0.4f);
        return Finish(b, reverb: 0.25f);
    }

    public static float[] Chimewell()
    {
        var b = new PcmBuffer(2.3);
        string[] chimes = ["G7", "E7", "D7", "C7", "A6", "G6", "A6", "C7", "E7"];
        // The k % 3 term makes the spacing slightly uneven: starts fall at 0, 0.092, 0.184 and
        // 0.24 s, giving gaps of 0.092, 0.092 and 0.056 s.
        for (int k = 0; k < chimes.Length; k++) b.Bell(k * 0.08 + (k % 3) * 0.012, Hz(chimes[k]), 1.0, 0.3f);
        return Finish(b, reverb: 0.4f);
    }

    public static float[] ItemGacha()
    {
        var b = new PcmBuffer(1.9);
        string[] up = ["C5", "E5", "G5", "C6"];
        // Steps of 0.09 s put the fifth beat at 0.36 s, where the chord and first bell start;
        // change these times together.
        for (int k = 0; k < up.Length; k++) b.Tone(k * 0.09, 0.06, Hz(up[k]), Pluck(Wave.Triangle, 0.2f, 0.4f));
        foreach (string p in new[] { "C6", "E6", "G6" })
            b.Tone(0.36, 0.45, Hz(p), new Voice(Wave.Square, new Adsr(0.01f, 0.3f, 0.5f, 0.35f), 0.1f, DetuneCents: 6));
        b.Bell(0.36, Hz("C7"), 0.9, 0.3f);
        b.Bell(0.5, Hz("G7"), 0.7, 0.2f);
        return Finish(b, reverb: 0.3f);
    }

    public static float[] Falldown()
    {
        var b = new PcmBuffer(1.35);
        b.Tone(0, 0.5, 1500, new Voice(Wave.Sine, new Adsr(0.02f, 0.4f, 0.6f, 0.05f), 0.25f, VibratoHz: 8, VibratoCents: 15), 400);
        // Gaps shrink (0.26, 0.16, 0.10 s) and g falls as 0.6, 0.3, 0.2, 0.15, like a bounce
        // losing energy. The first hit waits for the falling tone, which ends at 0.55 s.
        double[] bounces = [0.56, 0.82, 0.98, 1.08];
        for (int k = 0; k < bounces.Length; k++)
        {
            float g = 0.6f / (1 + k);
            b.Tone(bounces[k], 0.06, 200, Pluck(Wave.Sine, 0.1f, g), 90);
            b.Noise(bounces[k], 0.003, Adsr.Pluck(0.02f), g * 0.5f, 5000, 0, 1000, seed: 20 + k);
        }
        return Finish(b, reverb: 0.08f);
    }

    public static float[] CharGacha()
    {
        var b = new PcmBuffer(2.1);
        string[] fanfare = ["G5", "C6", "E6"];
        // Three steps of 0.12 s lead straight into the chord at 0.36 s.
        for (int k = 0; k < fanfare.Length; k++) b.Tone(k * 0.12, 0.08, Hz(fanfare[k]), Pluck(Wave.Square, 0.2f, 0.25f));
        foreach (string p in new[] { "G5", "C6", "E6", "G6" })
            b.Tone(0.36, 0.6, Hz(p), new Voice(Wave.Square, new Adsr(0.01f, 0.3f, 0.55f, 0.4f), 0.09f, DetuneCents: 7, VibratoHz: 5, VibratoCents: 10));
        for (int k = 0; k < 4; k++) b.Bell(0.4 + k * 0.1, Hz(k % 2 == 0 ? "C8" : "G7"), 0.5, 0.15f);
        return Finish(b, reverb: 0.3f);
    }

    public static float[] BuyItem()
    {
        var b = new PcmBuffer(1.1);
        b.Tone(0, 0.05, Hz("B5"), Pluck(Wave.Square, 0.08f, 0.3f));
        b.Tone(0.06, 0.05, Hz("E6"), Pluck(Wave.Square, 0.3f, 0.3f));
        b.Bell(0.12, Hz("G6"), 0.6, 0.3f);
        b.Bell(0.16, Hz("B6"), 0.6, 0.25f);
        return Finish(b, reverb: 0.15f);
    }
}

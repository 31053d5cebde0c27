namespace Zuppets.Game.UI.Synth;

/// <summary>Attack-decay-sustain-release envelope; times in seconds, the release follows the held time.</summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked shape: quick attack, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Adsr Pluck(float decay) => new(0.004f, decay, 0f, 0.02f);

    /// <summary>Level 0..1 at <paramref name="t"/> seconds for a note held <paramref name="held"/> seconds.</summary>
    public float Level(double t, double held)
    {
        if (t < 0) return 0;
        double level = LevelHeld(Math.Min(t, held));
        if (t <= held) return (float)level;
        double r = t - held;
        return r >= Release ? 0f : (float)(level * (1 - r / Release));
    }

    /// <summary>The whole length of a note held <paramref name="held"/> seconds, release included.</summary>
    public double Length(double held) => held + Release;

    double LevelHeld(double t)
    {
        if (t < Attack) return Attack <= 0 ? 1 : t / Attack;
        double d = t - Attack;
        // A squared fall sounds like a struck or plucked note rather than a ramp.
        if (d < Decay) { double x = 1 - d / Decay; return Sustain + (1 - Sustain) * x * x; }
        return Sustain;
    }
}

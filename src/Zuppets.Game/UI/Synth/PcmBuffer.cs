namespace Zuppets.Game.UI.Synth;

/// <summary>A mono float PCM mixing buffer at 44.1 kHz that the clip recipes paint notes and noise into.</summary>
public sealed class PcmBuffer
{
    public const int Rate = 44100;

    public readonly float[] Samples;

    public PcmBuffer(double seconds) => Samples = new float[Math.Max(1, (int)Math.Ceiling(seconds * Rate))];

    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>Adds one note; the pitch glides exponentially to <paramref name="hzEnd"/> over the held time when given.</summary>
    public void Tone(double start, double held, double hz, Voice v, double hzEnd = 0)
    {
        double length = v.Env.Length(held);
        int first = (int)(start * Rate), count = (int)(length * Rate);
        double phaseA = 0, phaseB = 0;
        double detune = Math.Pow(2, v.DetuneCents / 1200.0);
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= Samples.Length) break;
            double t = i / (double)Rate;
            double f = hzEnd > 0 ? hz * Math.Pow(hzEnd / hz, Math.Min(1, t / Math.Max(held, 1e-6))) : hz;
            if (v.VibratoHz > 0) f *= Math.Pow(2, v.VibratoCents / 1200.0 * Math.Sin(2 * Math.PI * v.VibratoHz * t));
            phaseA += f / Rate;
            float s = Oscillator.Sample(v.Wave, phaseA);
            if (v.DetuneCents != 0)
            {
                phaseB += f * detune / Rate;
                s = (s + Oscillator.Sample(v.Wave, phaseB)) * 0.5f;
            }
            if (at >= 0) Samples[at] += s * v.Env.Level(t, held) * v.Gain;
        }
    }

    /// <summary>A struck bell or chime: inharmonic partials that die away faster the higher they are.</summary>
    public void Bell(double start, double hz, double decay, float gain)
    {
        ReadOnlySpan<double> ratio = [1.0, 2.0, 2.76, 5.4, 8.93];
        ReadOnlySpan<float> amp = [1f, 0.45f, 0.3f, 0.14f, 0.07f];
        for (int k = 0; k < ratio.Length; k++)
        {
            double f = hz * ratio[k];
            if (f > Rate * 0.45) continue;
            float d = (float)(decay / (1 + k * 0.8));
            Tone(start, d + 0.002, f, new Voice(Wave.Sine, new Adsr(0.002f, d, 0f, 0.005f), gain * amp[k]));
        }
    }

    /// <summary>Filtered white noise; the low-pass cutoff sweeps from <paramref name="lowpassHz"/> to <paramref name="lowpassEndHz"/>.</summary>
    public void Noise(double start, double held, Adsr env, float gain, double lowpassHz, double lowpassEndHz = 0, double highpassHz = 0, int seed = 1)
    {
        var rng = new Random(seed);
        double length = env.Length(held);
        int first = (int)(start * Rate), count = (int)(length * Rate);
        double lp = 0, hpIn = 0, hpOut = 0;
        double hpA = highpassHz > 0 ? 1 / (1 + 2 * Math.PI * highpassHz / Rate) : 0;
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= Samples.Length) break;
            double t = i / (double)Rate;
            double cutoff = lowpassEndHz > 0 ? lowpassHz * Math.Pow(lowpassEndHz / lowpassHz, t / Math.Max(length, 1e-6)) : lowpassHz;
            double a = 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);
            double x = rng.NextDouble() * 2 - 1;
            lp += a * (x - lp);
            double y = lp;
            if (highpassHz > 0)
            {
                hpOut = hpA * (hpOut + y - hpIn);
                hpIn = y;
                y = hpOut;
            }
            if (at >= 0) Samples[at] += (float)y * env.Level(t, held) * gain;
        }
    }

    /// <summary>Feedback echo mixed into the buffer (repeats fall off by <paramref name="feedback"/>).</summary>
    public void Echo(double delay, float feedback, float mix)
    {
        int d = Math.Max(1, (int)(delay * Rate));
        var wet = new float[Samples.Length];
        for (int i = d; i < Samples.Length; i++) wet[i] = (Samples[i - d] + wet[i - d]) * feedback;
        for (int i = 0; i < Samples.Length; i++) Samples[i] += wet[i] * mix;
    }

    /// <summary>Adds a soft room reverb of the buffer's own sound.</summary>
    public void Reverb(float mix, float roomSize = 0.8f)
    {
        float[] wet = Synth.Reverb.Process(Samples, roomSize);
        for (int i = 0; i < Samples.Length; i++) Samples[i] += wet[i] * mix;
    }

    /// <summary>
    /// Wraps everything after <paramref name="loopSeconds"/> (release and reverb tails) back onto the start,
    /// so the clip loops without a seam; returns the samples of one loop.
    /// </summary>
    public float[] FoldLoop(double loopSeconds)
    {
        int loop = (int)Math.Round(loopSeconds * Rate);
        var result = new float[loop];
        for (int i = 0; i < Samples.Length; i++) result[i % loop] += Samples[i];
        return result;
    }

    /// <summary>Scales the samples so the loudest one reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float max = 0;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        if (max > 0)
        {
            float k = peak / max;
            for (int i = 0; i < samples.Length; i++) samples[i] *= k;
        }
        return samples;
    }
}

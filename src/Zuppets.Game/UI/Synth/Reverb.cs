/*
 * Turns a dry signal into its reverberation: the combs each read the dry input and sum into one
 * array, which the all-passes then rework in place, one after the other.
 */
namespace Zuppets.Game.UI.Synth;

/// <summary>A small Schroeder room: four damped comb filters in parallel, then two all-passes.</summary>
public static class Reverb
{
    /// <summary>
    /// Delays in samples, about 25 to 31 ms at 44.1 kHz; unequal lengths keep the echoes from
    /// coinciding.
    /// </summary>
    static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    static readonly int[] AllpassDelays = [556, 441];

    /// <summary>The wet signal of <paramref name="dry"/> (same length; the caller mixes it in).</summary>
    public static float[] Process(float[] dry, float roomSize)
    {
        var wet = new float[dry.Length];
        // Ranges from 0.7 to 0.84, so echoes die out; it must stay below 1. A roomSize of 0.8
        // gives 0.812.
        float feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f) * 0.5f;
        const float damp = 0.3f;
        foreach (int delay in CombDelays)
        {
            var line = new float[delay];
            int pos = 0;
            float store = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                float output = line[pos];
                // Smoothing inside the loop dulls later echoes more.
                store = output * (1 - damp) + store * damp;
                line[pos] = dry[i] + store * feedback;
                if (++pos == delay) pos = 0;
                wet[i] += output * 0.25f;
            }
        }
        foreach (int delay in AllpassDelays)
        {
            var line = new float[delay];
            int pos = 0;
            for (int i = 0; i < wet.Length; i++)
            {
                float buffered = line[pos];
                float input = wet[i];
                line[pos] = input + buffered * 0.5f;
                wet[i] = buffered - input;
                if (++pos == delay) pos = 0;
            }
        }
        return wet;
    }
}

namespace Zuppets.Game.UI.Synth;

/// <summary>Oscillator shapes of the synth.</summary>
public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>Band-friendly oscillator samples for a phase in cycles.</summary>
public static class Oscillator
{
    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/> (cycles, any value).</summary>
    public static float Sample(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        switch (wave)
        {
            case Wave.Sine: return (float)Math.Sin(2 * Math.PI * p);
            case Wave.Triangle: return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            // The square and saw are rounded with a few harmonics so they stay soft on small speakers.
            case Wave.Square:
                return (float)((Math.Sin(2 * Math.PI * p) + Math.Sin(6 * Math.PI * p) / 3 + Math.Sin(10 * Math.PI * p) / 5) * 0.9);
            default:
                return (float)((Math.Sin(2 * Math.PI * p) - Math.Sin(4 * Math.PI * p) / 2 + Math.Sin(6 * Math.PI * p) / 3 - Math.Sin(8 * Math.PI * p) / 4) * 0.6);
        }
    }

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}

/*
 * Holds a sound's samples and format, checked on construction so that the frame count and length
 * derived from them come out whole and never divide by zero.
 */
namespace Zuppets.Engine.Audio;

/// <summary>Decoded sound: float PCM in -1..1, interleaved when stereo.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentException($"clip {name}: {channels} channels (1 or 2 supported)");
        if (sampleRate <= 0) throw new ArgumentException($"clip {name}: sample rate {sampleRate}");
        // Five samples in 2 channels leave half a frame and are refused; an empty array passes,
        // with length 0.
        if (samples.Length % channels != 0) throw new ArgumentException($"clip {name}: sample count does not fit {channels} channels");
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>
    /// One frame is a sample for each channel: 88200 stereo samples are 44100 frames, 1 second at
    /// 44100 Hz.
    /// </summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)SampleRate;
}

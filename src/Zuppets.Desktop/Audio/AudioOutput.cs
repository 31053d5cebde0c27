using Microsoft.Xna.Framework.Audio;
using Zuppets.Engine.Core;

namespace Zuppets.Desktop.Audio;

/// <summary>Streams the game's mixed sound to the sound card; without one the mix still runs, silently.</summary>
internal sealed class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    private const int ChunkFrames = 1024; // about 23 ms a buffer
    private const int QueuedBuffers = 3;
    private const int SilentFramesPerTick = SampleRate / 60;

    private readonly Action<float[]> mix;
    private readonly DynamicSoundEffectInstance instance;
    private readonly float[] chunk = new float[ChunkFrames * 2];
    private readonly float[] silentChunk = new float[SilentFramesPerTick * 2];
    private readonly byte[] pcm = new byte[ChunkFrames * 2 * sizeof(short)];

    public bool Silent => instance == null;

    /// <param name="mix">Adds interleaved stereo samples in -1..1 into the (zeroed) buffer it is given.</param>
    public AudioOutput(Action<float[]> mix)
    {
        this.mix = mix;
        try
        {
            instance = new DynamicSoundEffectInstance(SampleRate, AudioChannels.Stereo);
            instance.Play();
            Log.Info($"sound out {SampleRate} Hz stereo");
        }
        catch (Exception e) when (e is NoAudioHardwareException or TypeInitializationException or DllNotFoundException or InvalidOperationException)
        {
            instance = null;
            Log.Info($"no audio device ({e.GetType().Name}): the game runs silently");
        }
    }

    /// <summary>Called once a frame: keeps a few buffers queued, or in silence lets the sources advance by one frame.</summary>
    public void Pump()
    {
        if (instance == null)
        {
            Array.Clear(silentChunk);
            mix(silentChunk);
            return;
        }
        while (instance.PendingBufferCount < QueuedBuffers)
        {
            Array.Clear(chunk);
            mix(chunk);
            ToPcm16(chunk, pcm);
            instance.SubmitBuffer(pcm);
        }
    }

    /// <summary>Converts float samples to little-endian 16-bit PCM, clipping what is out of range.</summary>
    public static void ToPcm16(ReadOnlySpan<float> samples, Span<byte> pcm)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            short s = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            pcm[i * 2] = (byte)s;
            pcm[i * 2 + 1] = (byte)(s >> 8);
        }
    }

    public void Dispose() => instance?.Dispose();
}

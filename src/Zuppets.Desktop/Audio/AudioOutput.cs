using Microsoft.Xna.Framework.Audio;
using Zuppets.Engine.Core;

namespace Zuppets.Desktop.Audio;

/// <summary>Streams the mixer to the sound card. Without a device it stays silent, says so once, and the engine keeps its silent clock.</summary>
internal sealed class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;
    private const int ChunkFrames = 1024; // about 23 ms a buffer
    private const int QueuedBuffers = 3;

    private readonly SoundMixer mixer;
    // The game's own stream; MonoGame's where that cannot be had (no OpenAL library of ours to bind).
    private readonly OpenAlStream stream;
    private readonly DynamicSoundEffectInstance instance;
    private readonly float[] chunk = new float[ChunkFrames * 2];
    private readonly byte[] pcm = new byte[ChunkFrames * 2 * sizeof(short)];

    public bool Silent => stream == null && instance == null;

    public AudioOutput(SoundMixer mixer)
    {
        this.mixer = mixer;
        stream = OpenAlStream.Open(SampleRate, QueuedBuffers, out string failure);
        if (stream != null)
        {
            Log.Info($"sound out {SampleRate} Hz stereo");
            return;
        }
        Log.Info($"own sound stream not opened ({failure}): MonoGame's is tried");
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

    /// <summary>Called once a frame: keeps a few buffers queued ahead of the sound card.</summary>
    public void Pump()
    {
        if (stream != null)
        {
            while (stream.WantsChunk())
                stream.Submit(NextChunk());
            return;
        }
        while (instance != null && instance.PendingBufferCount < QueuedBuffers)
            instance.SubmitBuffer(NextChunk());
    }

    private byte[] NextChunk()
    {
        Array.Clear(chunk);
        mixer.Mix(chunk, SampleRate);
        ToPcm16(chunk, pcm);
        return pcm;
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

    public void Dispose()
    {
        stream?.Dispose();
        instance?.Dispose();
    }
}

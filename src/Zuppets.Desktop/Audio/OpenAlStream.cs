using System.Runtime.InteropServices;

namespace Zuppets.Desktop.Audio;

/// <summary>
/// The game's sound out: the default sound device opened through the OpenAL library MonoGame ships, and one stereo
/// 16-bit stream on it, fed through a ring of a few buffers that are filled again as they are played out. MonoGame's
/// own streaming makes a new buffer object for every chunk (some forty a second); this makes none once it runs.
/// </summary>
internal sealed class OpenAlStream : IDisposable
{
    private const int FormatStereo16 = 0x1103;
    private const int SourceState = 0x1010, Playing = 0x1012, BuffersProcessed = 0x1016;

    private readonly int sampleRate;
    private readonly nint device, context;
    private readonly uint[] source = new uint[1];
    private readonly uint[] buffers;
    private readonly uint[] one = new uint[1];
    private int unqueued;

    [DllImport("openal")]
    private static extern void alGenSources(int n, uint[] sources);

    [DllImport("openal")]
    private static extern void alDeleteSources(int n, uint[] sources);

    [DllImport("openal")]
    private static extern void alGenBuffers(int n, uint[] buffers);

    [DllImport("openal")]
    private static extern void alDeleteBuffers(int n, uint[] buffers);

    [DllImport("openal")]
    private static extern void alBufferData(uint buffer, int format, byte[] data, int size, int frequency);

    [DllImport("openal")]
    private static extern void alSourceQueueBuffers(uint source, int n, uint[] buffers);

    [DllImport("openal")]
    private static extern void alSourceUnqueueBuffers(uint source, int n, uint[] buffers);

    [DllImport("openal")]
    private static extern void alGetSourcei(uint source, int param, out int value);

    [DllImport("openal")]
    private static extern void alSourcePlay(uint source);

    [DllImport("openal")]
    private static extern void alSourceStop(uint source);

    [DllImport("openal")]
    private static extern int alGetError();

    [DllImport("openal")]
    private static extern nint alcOpenDevice(string name);

    [DllImport("openal")]
    private static extern nint alcCreateContext(nint device, int[] attributes);

    [DllImport("openal")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool alcMakeContextCurrent(nint context);

    [DllImport("openal")]
    private static extern void alcDestroyContext(nint context);

    [DllImport("openal")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool alcCloseDevice(nint device);

    private OpenAlStream(int sampleRate, int bufferCount, nint device, nint context)
    {
        this.sampleRate = sampleRate;
        this.device = device;
        this.context = context;
        buffers = new uint[bufferCount];
        unqueued = bufferCount;
    }

    /// <summary>A stream on the current sound device; null (and why) when the library or a source cannot be had.</summary>
    public static OpenAlStream Open(int sampleRate, int bufferCount, out string failure)
    {
        failure = null;
        try
        {
            nint device = alcOpenDevice(null);
            if (device == 0)
            {
                failure = "no sound device";
                return null;
            }
            nint context = alcCreateContext(device, null);
            if (context == 0 || !alcMakeContextCurrent(context))
            {
                if (context != 0)
                    alcDestroyContext(context);
                alcCloseDevice(device);
                failure = "the sound device gave no context";
                return null;
            }
            var stream = new OpenAlStream(sampleRate, bufferCount, device, context);
            alGetError();
            alGenSources(1, stream.source);
            alGenBuffers(bufferCount, stream.buffers);
            if (alGetError() == 0)
                return stream;
            stream.Dispose();
            failure = "the sound device gave no source or buffers";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>True when a buffer is free to be filled: one never queued yet, or one the device has played out.</summary>
    public bool WantsChunk()
    {
        if (unqueued > 0)
            return true;
        alGetSourcei(source[0], BuffersProcessed, out int processed);
        return processed > 0;
    }

    /// <summary>Queues a chunk of PCM into the next free buffer; starts (or restarts, after running dry) the playing.</summary>
    public void Submit(byte[] pcm)
    {
        if (unqueued > 0)
            one[0] = buffers[--unqueued];
        else
            alSourceUnqueueBuffers(source[0], 1, one);
        alBufferData(one[0], FormatStereo16, pcm, pcm.Length, sampleRate);
        alSourceQueueBuffers(source[0], 1, one);
        alGetSourcei(source[0], SourceState, out int state);
        if (state != Playing)
            alSourcePlay(source[0]);
    }

    public void Dispose()
    {
        alSourceStop(source[0]);
        alDeleteSources(1, source);
        alDeleteBuffers(buffers.Length, buffers);
        alcMakeContextCurrent(0);
        alcDestroyContext(context);
        alcCloseDevice(device);
    }
}

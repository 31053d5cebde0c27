namespace Zuppets.Engine.Audio;

/// <summary>Plays nothing but keeps time like a real mixer (a voice lasts its clip's length on the real clock), for tests and machines without sound.</summary>
public sealed class SilentMixer : IAudioMixer
{
    sealed class Voice
    {
        public required AudioClip Clip;
        public bool Loop;
        public double Started;
        public float Volume;
    }

    readonly Dictionary<int, Voice> voices = new();
    int nextId;

    static double Now => Time.Time.RealTimePrecise;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        voices[++nextId] = new Voice { Clip = clip, Loop = loop, Started = Now, Volume = volume };
        return nextId;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        if (v.Loop || Now - v.Started < v.Clip.Length) return true;
        voices.Remove(voice);
        return false;
    }

    /// <summary>The volume a voice was last given (for tests); 0 when it is not playing.</summary>
    public float VolumeOf(int voice) => IsPlaying(voice) ? voices[voice].Volume : 0;
}

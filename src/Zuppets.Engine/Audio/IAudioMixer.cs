namespace Zuppets.Engine.Audio;

/// <summary>The sound output the host provides: voices that play a clip at a volume, once or looping.</summary>
public interface IAudioMixer
{
    /// <summary>Starts a voice and returns its id.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void SetLoop(int voice, bool loop);

    void Stop(int voice);

    /// <summary>True while the voice is audible (a finished one-off voice is not).</summary>
    bool IsPlaying(int voice);
}

using Zuppets.Engine.Core;

namespace Zuppets.Engine.Audio;

/// <summary>
/// Plays a clip on its object. Play restarts the main voice; one-shots layer on top at source volume × their
/// scale, and follow later volume changes. Stop silences all; IsPlaying counts one-shots too. Disabling or
/// destroying the object stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    readonly List<(int Voice, float Scale)> oneShots = new();
    int mainVoice = -1;
    float volume = 1f;
    bool loop;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (mainVoice >= 0) Audio.Mixer.SetLoop(mainVoice, value);
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
            if (mainVoice >= 0) Audio.Mixer.SetVolume(mainVoice, volume);
            foreach (var (v, scale) in oneShots) Audio.Mixer.SetVolume(v, volume * scale);
        }
    }

    public bool IsPlaying
    {
        get
        {
            oneShots.RemoveAll(s => !Audio.Mixer.IsPlaying(s.Voice));
            return (mainVoice >= 0 && Audio.Mixer.IsPlaying(mainVoice)) || oneShots.Count > 0;
        }
    }

    /// <summary>Restarts the clip from its start on the main voice.</summary>
    public void Play()
    {
        if (Clip == null) return;
        if (mainVoice >= 0) Audio.Mixer.Stop(mainVoice);
        mainVoice = Audio.Mixer.Play(Clip, volume, loop);
    }

    /// <summary>Plays a clip once more over whatever runs, at source volume × scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        oneShots.RemoveAll(s => !Audio.Mixer.IsPlaying(s.Voice));
        oneShots.Add((Audio.Mixer.Play(clip, volume * volumeScale, false), volumeScale));
    }

    public void Stop()
    {
        if (mainVoice >= 0) Audio.Mixer.Stop(mainVoice);
        mainVoice = -1;
        foreach (var (v, _) in oneShots) Audio.Mixer.Stop(v);
        oneShots.Clear();
    }

    protected internal override void OnDisable() => Stop();
}

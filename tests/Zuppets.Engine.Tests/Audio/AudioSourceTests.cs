/*
 * Checks how an AudioSource turns its volume, loop flag and active state into voices on the mixer.
 * The constructor puts a RecordingMixer in the shared Audio.Mixer, so the voices a test starts
 * land there. That mixer forwards each call to a SilentMixer and notes the voice numbers, which
 * lets Volumes list what still sounds in starting order. Tests step the headless host to let the
 * half-second clip run out.
 */
using Zuppets.Engine.Audio;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;

namespace Zuppets.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RecordingMixer mixer = new();
    readonly AudioSource source;
    static readonly AudioClip Half = new("half", new float[22050], 1, 44100); // 0.5 s

    public AudioSourceTests()
    {
        Zuppets.Engine.Audio.Audio.Mixer = mixer;
        source = new Entity("So_Test").AddComponent<AudioSource>();
        source.Clip = Half;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void OneShotsLayerAtVolumeTimesScaleAndFollowLaterVolumeChanges()
    {
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Half, source.Volume); // the game passes the volume again: volume squared
        source.PlayOneShot(Half, source.Volume);
        Assert.Equal([0.5f, 0.25f, 0.25f], mixer.Volumes());
        // Each one-shot keeps the scale it started with, 0.5, and only the source volume moves:
        // 0.2 × 0.5 = 0.1.
        source.Volume = 0.2f;
        Assert.Equal([0.2f, 0.1f, 0.1f], mixer.Volumes());
    }

    [Fact]
    public void PlayRestartsTheMainVoiceAndIsPlayingCountsOneShots()
    {
        source.Play();
        source.Play();
        // The second Play replaces the first voice, so one is left although two were started.
        Assert.Single(mixer.Volumes());
        host.StepSeconds(0.3f);
        source.PlayOneShot(Half);
        host.StepSeconds(0.3f);          // main voice over, the one-shot still sounds
        Assert.True(source.IsPlaying);
        // Now 0.9 s in; the one-shot began at 0.3 s and ended at 0.8 s.
        host.StepSeconds(0.3f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Four clip lengths, so only looping can keep the voice alive.
        host.StepSeconds(2);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(mixer.Volumes());
    }

    [Fact]
    public void DisablingOrDestroyingTheObjectStopsItsSound()
    {
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Half);
        source.Entity.SetActive(false);
        Assert.Empty(mixer.Volumes());
        source.Entity.SetActive(true);
        // Deactivation ended the earlier voices, so a new one is needed for the destroy to stop.
        source.Play();
        Entity.Destroy(source.Entity);
        host.Step();
        Assert.Empty(mixer.Volumes());
    }

    /// <summary>A silent mixer that also shows the volumes of the voices still playing.</summary>
    sealed class RecordingMixer : IAudioMixer
    {
        readonly SilentMixer inner = new();
        readonly List<int> started = new();
        public int Play(AudioClip clip, float volume, bool loop) { var v = inner.Play(clip, volume, loop); started.Add(v); return v; }
        public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
        public void SetLoop(int voice, bool loop) => inner.SetLoop(voice, loop);
        public void Stop(int voice) => inner.Stop(voice);
        public bool IsPlaying(int voice) => inner.IsPlaying(voice);
        /// <summary>
        /// Rounding to four places hides float error in products such as 0.2 × 0.5, so tests can
        /// compare exactly.
        /// </summary>
        public float[] Volumes() => started.Where(inner.IsPlaying).Select(inner.VolumeOf).Select(v => MathF.Round(v, 4)).ToArray();
    }
}

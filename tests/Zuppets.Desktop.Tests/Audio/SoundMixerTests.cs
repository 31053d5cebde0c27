/*
 * Pins the mixer's arithmetic on tiny clips whose output can be worked out by hand. Each test
 * starts voices with Play, then lets Mix fill an interleaved left/right buffer at 4 frames per
 * second, so a buffer of 8 floats holds 4 frames. Voices are addressed afterwards by the number
 * Play returned.
 */
using Zuppets.Desktop.Audio;
using Zuppets.Engine.Audio;

namespace Zuppets.Desktop.Tests.Audio;

public class SoundMixerTests
{
    private static AudioClip Mono(params float[] samples) => new("test", samples, 1, 4);

    [Fact]
    public void MonoVoicePlaysOnBothSidesAtItsVolumeAndEnds()
    {
        var mixer = new SoundMixer();
        int voice = mixer.Play(Mono(1f, 0.5f), 0.5f, loop: false);
        var out1 = new float[8];
        mixer.Mix(out1, 4);
        Assert.Equal(new[] { 0.5f, 0.5f, 0.25f, 0.25f, 0f, 0f, 0f, 0f }, out1);
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void LoopingVoiceWrapsAndVoicesAddUp()
    {
        var mixer = new SoundMixer();
        int loop = mixer.Play(Mono(1f, 0f), 1f, loop: true);
        mixer.Play(new AudioClip("stereo", [0.25f, -0.25f, 0.25f, -0.25f, 0.25f, -0.25f], 2, 4), 1f, loop: false);
        var out1 = new float[10];
        mixer.Mix(out1, 4);
        // The mono loop gives 1, 0, 1, 0, 1 and the stereo clip adds ±0.25 for three frames only.
        // The sum 1.25 shows that mixing does not clip.
        Assert.Equal(new[] { 1.25f, 0.75f, 0.25f, -0.25f, 1.25f, 0.75f, 0f, 0f, 1f, 1f }, out1);
        Assert.True(mixer.IsPlaying(loop));
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void SlowerClipIsStretchedToTheOutputRate()
    {
        var mixer = new SoundMixer();
        mixer.Play(new AudioClip("half", [0f, 1f], 1, 2), 1f, loop: false);
        var out1 = new float[8];
        mixer.Mix(out1, 4);
        // At half the output rate the read position moves 0.5 per frame: 0, 0.5 (interpolated), 1,
        // then 1.5, where the last sample is held.
        Assert.Equal(new[] { 0f, 0f, 0.5f, 0.5f, 1f, 1f, 1f, 1f }, out1);
    }

    [Fact]
    public void StoppedAndChangedVoices()
    {
        var mixer = new SoundMixer();
        int a = mixer.Play(Mono(1f, 1f), 1f, loop: true);
        mixer.SetVolume(a, 0.25f);
        var out1 = new float[2];
        mixer.Mix(out1, 4);
        Assert.Equal(new[] { 0.25f, 0.25f }, out1);
        mixer.SetLoop(a, false);
        mixer.Stop(a);
        Assert.False(mixer.IsPlaying(a));
        Assert.False(mixer.IsPlaying(12345));
    }
}

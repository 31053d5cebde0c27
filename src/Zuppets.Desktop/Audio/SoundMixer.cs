/*
 * Keeps the playing voices by id and adds them into a stereo buffer whenever the output asks for a
 * chunk. Play hands out the id that the other calls take, and Mix advances each voice and drops
 * those that have ended. Mix neither clears the buffer nor limits the sum: AudioOutput zeroes it
 * beforehand and clips it afterwards.
 */
using Zuppets.Engine.Audio;

namespace Zuppets.Desktop.Audio;

/// <summary>The engine's voices mixed into the output's stereo buffers, each resampled from its clip's rate.</summary>
internal sealed class SoundMixer : IAudioMixer
{
    private sealed class Voice
    {
        public AudioClip Clip;
        public double Position; // in clip frames
        public float Volume;
        public bool Loop;
    }

    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private int nextId;

    public int VoiceCount => voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        voices[++nextId] = new Voice { Clip = clip, Volume = volume, Loop = loop };
        return nextId;
    }

    /// <summary>
    /// An id whose voice has ended or been stopped is ignored, so callers need not check IsPlaying
    /// first.
    /// </summary>
    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out Voice v))
            v.Volume = volume;
    }

    public void SetLoop(int voice, bool loop)
    {
        if (voices.TryGetValue(voice, out Voice v))
            v.Loop = loop;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    /// <summary>Adds every voice into interleaved stereo samples at the output rate; one-off voices that end are dropped.</summary>
    public void Mix(float[] stereo, int outputRate)
    {
        finished.Clear();
        int frames = stereo.Length / 2;
        foreach ((int id, Voice v) in voices)
        {
            AudioClip clip = v.Clip;
            int clipFrames = clip.Frames;
            if (clipFrames == 0)
            {
                finished.Add(id);
                continue;
            }
            // Clip frames per output frame: a 22050 Hz clip at 44100 Hz output moves 0.5 frames
            // each time.
            double step = clip.SampleRate / (double)outputRate;
            for (int i = 0; i < frames; i++)
            {
                if (v.Position >= clipFrames)
                {
                    if (!v.Loop)
                    {
                        finished.Add(id);
                        break;
                    }
                    // Subtracting, rather than setting 0, keeps the fraction: 100.5 in a 100-frame
                    // clip resumes at 0.5, so the loop stays in time.
                    v.Position -= clipFrames;
                }
                int a = (int)v.Position;
                float t = (float)(v.Position - a);
                // The last frame has no successor: a loop blends into frame 0, a one-off holds its
                // final sample.
                int b = a + 1 < clipFrames ? a + 1 : (v.Loop ? 0 : a);
                (float left, float right) = (Sample(clip, a, 0) * (1 - t) + Sample(clip, b, 0) * t, Sample(clip, a, 1) * (1 - t) + Sample(clip, b, 1) * t);
                stereo[i * 2] += left * v.Volume;
                stereo[i * 2 + 1] += right * v.Volume;
                v.Position += step;
            }
        }
        foreach (int id in finished)
            voices.Remove(id);
    }

    // A mono clip plays the same on both sides.
    private static float Sample(AudioClip clip, int frame, int side) =>
        clip.Channels == 1 ? clip.Samples[frame] : clip.Samples[frame * 2 + side];
}

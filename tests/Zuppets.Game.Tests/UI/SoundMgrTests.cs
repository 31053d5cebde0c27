/*
 * Checks SoundMgr through the voices it asks the audio mixer to play. Rig puts a RecordingMixer in
 * place of the real one, builds a manager with a short sound list and wakes it, so a test can call
 * Play or Stop, step the host and read volumes and stops from the recorded voices. Fades and the
 * replay guard run on host time, so the step lengths matter. Rig also clears the game manager to
 * hold back the lobby music, and a test that wants that music sets it again.
 */
using Zuppets.Engine.Audio;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class SoundMgrTests
{
    /// <summary>A mixer that remembers every voice it was asked to play.</summary>
    sealed class RecordingMixer : IAudioMixer
    {
        /// <summary>
        /// What was asked for one voice, kept up to date by the later volume, loop and stop calls.
        /// </summary>
        public sealed class Voice
        {
            public AudioClip Clip;
            public float Volume;
            public bool Loop, Stopped;
        }

        public readonly List<Voice> Voices = new();
        /// <summary>
        /// The returned handle is the index into Voices. Entries are never removed, so a handle
        /// stays valid after its voice has stopped.
        /// </summary>
        public int Play(AudioClip clip, float volume, bool loop)
        {
            Voices.Add(new Voice { Clip = clip, Volume = volume, Loop = loop });
            return Voices.Count - 1;
        }
        public void SetVolume(int voice, float volume) => Voices[voice].Volume = volume;
        public void SetLoop(int voice, bool loop) => Voices[voice].Loop = loop;
        public void Stop(int voice) => Voices[voice].Stopped = true;
        /// <summary>
        /// A voice counts as playing until it is stopped; it does not end by itself when its clip
        /// runs out.
        /// </summary>
        public bool IsPlaying(int voice) => !Voices[voice].Stopped;
        public IEnumerable<Voice> Of(string clip) => Voices.Where(v => v.Clip.Name == clip);
    }

    /// <summary>
    /// Owns the engine, the mixer and the manager under test. Disposing it clears the static sound
    /// manager before the engine goes.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly Presentation P = new();
        public readonly RecordingMixer Mixer = new();
        public readonly SoundMgr Mgr;

        public Rig(List<Sound> sounds = null)
        {
            // The static slot must be empty, because a manager that finds another one there
            // destroys itself.
            GameMgr.sound = null;
            Audio.Mixer = Mixer;
            // Built inactive, as a scene would: the list is set before the manager is created.
            var root = new Entity("Sounds");
            root.SetActive(false);
            Mgr = root.AddComponent<SoundMgr>();
            // Order matters here: Stop takes the first entry whose name the given name contains,
            // and So_Zuppet stands before So_ZuppetCatchAtk.
            Mgr.sounds = sounds ??
            [
                Entry("So_Zuppet", music: true, volumn: 0.6f),
                Entry("So_상쾌한하루", music: true, volumn: 0.8f),
                Entry("So_ZuppetCatchAtk", music: false, volumn: 0.9f),
                Entry("So_Button_02", music: false, volumn: 0.5f),
            ];
            // No game manager yet: the start-up music waits, so each test starts from silence.
            GameMgr.inst = null;
            root.SetActive(true);
            P.Host.Step();
        }

        /// <summary>
        /// An entry with 0.1 s of silence, 4410 samples at 44100 Hz. Music loops and can be
        /// cancelled; effects do neither.
        /// </summary>
        public static Sound Entry(string name, bool music, float volumn) => new()
        {
            name = name,
            clip = new AudioClip(name, new float[4410], 1, 44100),
            Volumn = volumn,
            loop = music,
            is_bgm = music,
            cancel_able = music,
        };

        public Sound this[string name] => Mgr.sounds.First(s => s.name == name);

        public void Dispose()
        {
            GameMgr.sound = null;
            P.Dispose();
        }
    }

    [Fact]
    public void A_replay_within_a_fifth_of_a_second_is_ignored()
    {
        using var r = new Rig();
        r.Mgr.Play("So_Button_02");
        r.P.Host.StepSeconds(0.1f);
        r.Mgr.Play("So_Button_02");
        Assert.Single(r.Mixer.Of("So_Button_02"));
        // Now 0.25 s after the first play, past the 0.2 s guard.
        r.P.Host.StepSeconds(0.15f);
        r.Mgr.Play("So_Button_02");
        Assert.Equal(2, r.Mixer.Of("So_Button_02").Count());
        // Effects layer as one-shots at the source volume squared.
        Assert.All(r.Mixer.Of("So_Button_02"), v => Assert.Equal(0.25f, v.Volume, 4));
        // An unknown name is ignored: no voice is added and nothing is thrown.
        r.Mgr.Play("So_Nothing");
        Assert.Equal(2, r.Mixer.Voices.Count);
        Assert.False(r.Mgr.IsPlaying("So_Nothing"));
    }

    [Fact]
    public void A_stop_fades_over_a_second_and_a_half_and_a_later_play_is_at_full_volume()
    {
        using var r = new Rig();
        r.Mgr.Play("So_상쾌한하루");
        RecordingMixer.Voice first = r.Mixer.Of("So_상쾌한하루").Single();
        Assert.Equal(0.8f, first.Volume, 4);
        r.P.Host.StepSeconds(0.3f);
        r.Mgr.Stop("So_상쾌한하루");
        // Half of the 1.5 s fade: quieter than 0.8 but not yet stopped. The next step reaches 1.55
        // s, just past the end.
        r.P.Host.StepSeconds(0.75f);
        Assert.InRange(first.Volume, 0.05f, 0.5f);
        Assert.False(first.Stopped);
        r.P.Host.StepSeconds(0.8f);
        Assert.True(first.Stopped);
        // The fade has to put the source volume back, or the next play would start silent.
        Assert.Equal(0.8f, r["So_상쾌한하루"].source.Volume, 4);

        r.Mgr.Play("So_상쾌한하루");
        RecordingMixer.Voice second = r.Mixer.Of("So_상쾌한하루").Last();
        Assert.Equal(0.8f, second.Volume, 4);
        // Longer than a whole fade, so anything left of the old one would have silenced this
        // voice.
        r.P.Host.StepSeconds(2f);
        Assert.False(second.Stopped);
        Assert.Equal(0.8f, second.Volume, 4);
    }

    [Fact]
    public void A_play_during_a_fade_out_is_not_silenced_by_it()
    {
        using var r = new Rig();
        r.Mgr.Play("So_Zuppet");
        r.P.Host.StepSeconds(0.3f);
        r.Mgr.Stop("So_Zuppet");
        // Only a third of the fade has passed when the music is asked for again.
        r.P.Host.StepSeconds(0.5f);
        r.Mgr.Play("So_Zuppet");
        r.P.Host.StepSeconds(2f);
        RecordingMixer.Voice replay = r.Mixer.Of("So_Zuppet").Last();
        Assert.False(replay.Stopped);
        Assert.Equal(0.6f, replay.Volume, 4);
    }

    [Fact]
    public void A_stop_matches_the_first_entry_whose_name_it_contains()
    {
        using var r = new Rig();
        r.Mgr.Play("So_Zuppet");
        r.Mgr.Play("So_ZuppetCatchAtk");
        // The stopped name contains "So_Zuppet", whose entry comes first, so the music fades and
        // the effect plays on.
        r.Mgr.Stop("So_ZuppetCatchAtk");
        r.P.Host.StepSeconds(1.6f);
        Assert.True(r.Mixer.Of("So_Zuppet").Single().Stopped);
        Assert.False(r.Mixer.Of("So_ZuppetCatchAtk").Single().Stopped);
    }

    [Theory]
    [InlineData("So_ZuppetCatchAtk")]
    [InlineData("So_ZuppetCatchMedal")]
    public void In_the_games_own_list_a_catch_stop_fades_its_effect_and_leaves_the_lobby_music(string effect)
    {
        // Takes names, kinds and volumes from the game's list but gives them silent clips, so
        // nothing has to be rendered. The list's own order is what the test depends on.
        using var r = new Rig(SoundMgr.CatalogEntries().Select(e => Rig.Entry(e.name, e.is_bgm, e.Volumn)).ToList());
        r.Mgr.Play("So_Zuppet");
        r.Mgr.Play(effect);
        r.Mgr.Stop(effect);
        r.P.Host.StepSeconds(1.6f);
        Assert.False(r.Mixer.Of("So_Zuppet").Single().Stopped);
        Assert.Equal(0.65f, r["So_Zuppet"].cur_volumn, 4);
        Assert.Equal(0f, r[effect].cur_volumn);
    }

    [Fact]
    public void The_music_master_volume_silences_music_only()
    {
        using var r = new Rig();
        r.Mgr.Play("So_Zuppet");
        r.Mgr.Play("So_ZuppetCatchAtk");
        r.Mgr.SetMasterVolumn(true, 0f);
        Assert.Equal(0f, r.Mixer.Of("So_Zuppet").Single().Volume);
        // Effects play at the volume squared: 0.9 * 0.9 = 0.81. The source itself stays at 0.9.
        Assert.Equal(0.81f, r.Mixer.Of("So_ZuppetCatchAtk").Single().Volume, 4);
        Assert.Equal(0.9f, r["So_ZuppetCatchAtk"].source.Volume, 4);
        r.Mgr.SetMasterVolumn(true, 0.5f);
        // 0.6 * 0.5 = 0.3, applied to the voice that is already playing.
        Assert.Equal(0.3f, r.Mixer.Of("So_Zuppet").Single().Volume, 4);
    }

    [Fact]
    public void A_second_sound_manager_destroys_itself_and_each_entry_gets_its_named_source()
    {
        using var r = new Rig();
        Assert.Same(r.Mgr, GameMgr.sound);
        // The index in the child's name counts from zero, so So_상쾌한하루, the second entry, has 1.
        Assert.NotNull(r.Mgr.Entity.Transform.FindChild("사운드 파일 이름 : 1 = So_상쾌한하루"));
        var copy = new Entity("Copy").AddComponent<SoundMgr>();
        r.P.Host.Step();
        Assert.Same(r.Mgr, GameMgr.sound);
        Assert.False(copy.Entity.Alive);
    }

    [Fact]
    public void Music_asked_for_before_its_clip_is_rendered_starts_when_the_clip_arrives()
    {
        using var r = new Rig();
        var slow = new TaskCompletionSource<float[]>();
        // The render blocks until the test hands over the samples. It therefore has to run off the
        // main thread, or the steps below would hang.
        var late = new Sound { name = "So_Late", Volumn = 1, loop = true, is_bgm = true, cancel_able = true, render = () => slow.Task.Result };
        var root = new Entity("LateSounds");
        root.SetActive(false);
        // Frees the slot held by the rig's manager, so the new one is not taken for a second and
        // destroyed.
        GameMgr.sound = null;
        var mgr = root.AddComponent<SoundMgr>();
        mgr.sounds = [late];
        root.SetActive(true);
        r.P.Host.Step();
        mgr.Play("So_Late");
        r.P.Host.Step(3);
        Assert.Empty(r.Mixer.Of("So_Late"));
        slow.SetResult(new float[441]);
        // Sleeps a millisecond of real time at each check, because the background render does not
        // advance with host time.
        Assert.True(r.P.Host.RunUntil(() => { Thread.Sleep(1); return r.Mixer.Of("So_Late").Any(); }, 2000));
    }

    [Fact]
    public void The_lobby_music_starts_once_the_game_manager_exists_with_the_saved_volumes()
    {
        using var r = new Rig();
        r.P.Host.Step(5);
        // Five frames without a game manager and still no voice: the music waits and is not
        // dropped.
        Assert.Empty(r.Mixer.Voices);
        GameMgr.inst = r.P.Game;
        r.P.Host.Step(2);
        Assert.True(r.Mgr.IsPlaying("So_Zuppet"));
        Assert.Equal(GameMgr.sound_volume_bg, r["So_Zuppet"].setting_volumn);
        Assert.Equal(GameMgr.sound_volume_ef, r["So_Button_02"].setting_volumn);
    }
}

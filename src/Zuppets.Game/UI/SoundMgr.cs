using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Audio;
using Zuppets.Engine.Tweens;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.UI.Synth;

namespace Zuppets.Game.UI;

/// <summary>
/// Plays every sound and tune by name, each entry on its own source, under two master volumes (music and
/// effects); stops fade out over 1.5 s and an entry cannot be replayed within 0.2 s.
/// </summary>
public sealed class SoundMgr : Behaviour
{
    const float RearmSeconds = 0.2f;
    const float SmoothStopSeconds = 1.5f;

    /// <summary>The sound list, set up with the scene before the component is created.</summary>
    public List<Sound> sounds = new();
    /// <summary>The first music waits until this says yes (the intro's title has settled); none: at once.</summary>
    public Func<bool> start_gate;

    readonly Dictionary<Sound, Task<float[]>> rendering = new();
    readonly Dictionary<Sound, (Routine routine, Tween fade)> smooth_stops = new();
    readonly HashSet<Sound> waiting_for_clip = new();

    /// <summary>The entries of the game's own synthesised sound list, clips still to be rendered.</summary>
    public static List<Sound> CatalogEntries() =>
        SoundCatalog.All.Select(r => new Sound
        {
            name = r.Name,
            Volumn = r.Volumn,
            loop = r.Loop,
            is_bgm = r.IsBgm,
            cancel_able = r.CancelAble,
            render = r.Render,
        }).ToList();

    protected override void OnCreate()
    {
        if (GameMgr.sound != null)
        {
            Entity.Destroy(Entity);
            return;
        }
        GameMgr.sound = this;
        for (int i = 0; i < sounds.Count; i++)
        {
            Sound s = sounds[i];
            var child = new Entity("사운드 파일 이름 : " + i + " = " + s.name);
            child.Transform.SetParent(Transform, false);
            s.source = child.AddComponent<AudioSource>();
            s.setting_volumn = 1;
            s.cur_volumn = s.Volumn;
            s.source.Clip = s.clip;
            s.source.Loop = s.loop;
            s.source.Volume = s.setting_volumn * s.cur_volumn;
            s.play_able = true;
            // Clips are synthesised in the background so start-up stays quick.
            if (s.clip == null && s.render != null) rendering[s] = Task.Run(s.render);
        }
    }

    protected override void OnStart() => StartRoutine(InitialPlayback());

    protected override void OnUpdate()
    {
        if (rendering.Count == 0) return;
        // Removing while walking the dictionary is allowed; no list of the finished ones is made every frame.
        foreach (var (s, task) in rendering)
        {
            if (!task.IsCompleted) continue;
            rendering.Remove(s);
            if (task.IsFaulted)
            {
                Log.Error("사운드 생성 실패 : " + s.name);
                continue;
            }
            s.clip = new AudioClip(s.name, task.Result, 1, PcmBuffer.Rate);
            s.source.Clip = s.clip;
            if (waiting_for_clip.Remove(s)) PlayEntry(s);
        }
    }

    IEnumerator InitialPlayback()
    {
        while (GameMgr.inst == null) yield return Wait.NextFrame;
        if (start_gate != null)
            while (!start_gate()) yield return Wait.NextFrame;
        UserDataMgr.LoadSettingData();
        SetMasterVolumn(true, GameMgr.sound_volume_bg);
        SetMasterVolumn(false, GameMgr.sound_volume_ef);
        Play("So_Zuppet");
    }

    Sound Named(string name) => sounds.FirstOrDefault(s => s.name == name);

    public void Play(string name)
    {
        Sound s = Named(name);
        if (s == null) return;
        // A play after a stop must be heard: the fade of that stop must not silence it.
        CancelSmoothStop(s);
        s.cur_volumn = s.Volumn;
        if (s.source != null) s.source.Volume = s.setting_volumn * s.cur_volumn;
        PlayEntry(s);
    }

    void PlayEntry(Sound s)
    {
        if (s.source == null || !s.play_able) return;
        if (s.clip == null)
        {
            // Only music waits for its clip: a late button sound would just be confusing.
            if (s.loop) waiting_for_clip.Add(s);
            return;
        }
        if (s.cancel_able) s.source.Play();
        else s.source.PlayOneShot(s.clip, s.source.Volume);
        s.play_able = false;
        StartRoutine(Rearm(s));
    }

    static IEnumerator Rearm(Sound s)
    {
        yield return Wait.Seconds(RearmSeconds);
        s.play_able = true;
    }

    /// <summary>Fades out the first entry whose name is contained in <paramref name="name"/>.</summary>
    public void Stop(string name)
    {
        Sound s = sounds.FirstOrDefault(e => name.Contains(e.name, StringComparison.Ordinal));
        if (s == null) return;
        waiting_for_clip.Remove(s);
        CancelSmoothStop(s);
        Tween fade = Tweens.To(() => s.cur_volumn, v => s.cur_volumn = v, 0f, SmoothStopSeconds);
        smooth_stops[s] = (StartRoutine(SmoothStop(s)), fade);
    }

    void CancelSmoothStop(Sound s)
    {
        if (!smooth_stops.Remove(s, out var stop)) return;
        StopRoutine(stop.routine);
        stop.fade.Kill();
    }

    IEnumerator SmoothStop(Sound s)
    {
        while (s.cur_volumn > 0)
        {
            if (s.source != null) s.source.Volume = s.cur_volumn * s.setting_volumn;
            yield return Wait.NextFrame;
        }
        if (s.source != null)
        {
            s.source.Stop();
            s.source.Volume = s.Volumn;
        }
    }

    public bool IsPlaying(string name) => Named(name)?.source?.IsPlaying ?? false;

    public void SetLoop(string name) => SetLooping(name, true);

    public void SetLoopCancel(string name) => SetLooping(name, false);

    void SetLooping(string name, bool loop)
    {
        Sound s = Named(name);
        if (s?.source != null) s.source.Loop = loop;
    }

    public void SetVolumn(string name, float value)
    {
        Sound s = Named(name);
        if (s == null) return;
        s.Volumn = value;
        if (s.source != null) s.source.Volume = s.setting_volumn * s.Volumn;
    }

    public void SetMasterVolumn(bool is_bgm, float vol)
    {
        foreach (Sound s in sounds.Where(e => e.is_bgm == is_bgm))
        {
            s.setting_volumn = vol;
            if (s.source != null) s.source.Volume = vol * s.Volumn;
        }
    }
}

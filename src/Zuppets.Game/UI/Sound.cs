using Zuppets.Engine.Audio;

namespace Zuppets.Game.UI;

/// <summary>One entry of the sound list: a named clip with its own source and volumes.</summary>
public sealed class Sound
{
    /// <summary>The name callers use, e.g. "So_Button_02".</summary>
    public string name;
    public AudioClip clip;
    /// <summary>True: a new play restarts the source; false: it is layered on top as a one-shot.</summary>
    public bool cancel_able;
    /// <summary>The sound's own volume, 0..1.</summary>
    public float Volumn = 1;
    public bool loop;
    /// <summary>Belongs to the music group (else the effects group).</summary>
    public bool is_bgm;
    /// <summary>Master volume of the sound's group; 1 until the settings are applied.</summary>
    public float setting_volumn = 1;
    /// <summary>Working volume, faded by a smooth stop.</summary>
    public float cur_volumn;
    /// <summary>False for 0.2 s after each play.</summary>
    public bool play_able = true;
    public AudioSource source;

    /// <summary>Synthesises the clip when none is set; run off the main thread at start-up.</summary>
    public Func<float[]> render;
}

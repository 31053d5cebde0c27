namespace Zuppets.Engine.Audio;

/// <summary>The mixer every audio source plays through; silent until the host installs its own (after engine reset).</summary>
public static class Audio
{
    public static IAudioMixer Mixer { get; set; } = new SilentMixer();

    internal static void Reset() => Mixer = new SilentMixer();
}

namespace Zuppets.Game.Save;

/// <summary>The settings file: the two master volumes.</summary>
public class SettingDataTable
{
    public float sound_volume_bg;
    public float sound_volume_ef;
}

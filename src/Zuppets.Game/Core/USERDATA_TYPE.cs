namespace Zuppets.Game.Core;

/// <summary>The two save files of the device.</summary>
public enum USERDATA_TYPE
{
    USER,
    SETTING,
    MAX,
}

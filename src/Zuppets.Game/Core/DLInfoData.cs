namespace Zuppets.Game.Core;

/// <summary>Portraits of every dialogue speaker.</summary>
public class DLInfoData
{
    public List<DLDisplay> info = new();
}

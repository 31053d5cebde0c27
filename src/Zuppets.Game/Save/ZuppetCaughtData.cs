namespace Zuppets.Game.Save;

/// <summary>Per chapter creature id, whether it has been caught.</summary>
public class ZuppetCaughtData
{
    public bool[] caught_zuppet;
}

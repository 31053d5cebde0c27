namespace Zuppets.Game.Tools;

/// <summary>One small moving thing of the scene placed in the placement developer mode: its kind and position.</summary>
public class ArtAuthorLife
{
    public string kind;
    public float x, y;
}

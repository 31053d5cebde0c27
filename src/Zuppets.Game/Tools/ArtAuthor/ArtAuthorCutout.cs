using Zuppets.Game.Core;

namespace Zuppets.Game.Tools;

/// <summary>One cut-out placed in the placement developer mode: its position and the picture index authors chose.</summary>
public class ArtAuthorCutout
{
    public float x, y;
    public int picture;
}

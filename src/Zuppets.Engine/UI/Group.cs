namespace Zuppets.Engine.UI;

/// <summary>Multiplies the alpha of everything beneath it; can also make its subtree ignore the pointer.</summary>
public sealed class Group : Core.Behaviour
{
    public float Alpha { get; set; } = 1f;

    public bool BlocksTouches { get; set; } = true;
}

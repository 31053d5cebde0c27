namespace Zuppets.Engine.UI;

/// <summary>Lays the children out top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    protected override bool IsHorizontal => false;
}

namespace Zuppets.Engine.UI;

/// <summary>Lays the children out left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    protected override bool IsHorizontal => true;
}

namespace Zuppets.Engine.UI;

/// <summary>How a partly filled image is cut: from the left edge or from the bottom edge.</summary>
public enum FillMethod { Horizontal, Vertical }

namespace Zuppets.Engine.Rendering;

/// <summary>A textured (or plain coloured) quad, or a block of text.</summary>
public enum DrawItemKind { Sprite, Text }

using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Rendering;

/// <summary>A shadow (one copy at Distance) or outline (copies at (±x, ±y)) drawn beneath an item, alpha resolved.</summary>
public readonly record struct TextEffect(bool Outline, Color Color, Vector2 Distance);

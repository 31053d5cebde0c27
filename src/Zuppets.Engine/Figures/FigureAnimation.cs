namespace Zuppets.Engine.Figures;

/// <summary>A named animation ("Idle1", "Jump", "Clear", "Fail"...): part tracks over a duration in seconds.</summary>
public sealed record FigureAnimation(string Name, float Duration, IReadOnlyList<FigureTrack> Tracks);

namespace Zuppets.Game.UI.Synth;

/// <summary>One note of a score: start and length in beats, pitch as a MIDI number.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi);

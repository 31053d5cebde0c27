namespace Zuppets.Game.UI.Synth;

/// <summary>How one synth note sounds: wave, envelope, loudness, chorus detune and vibrato.</summary>
public sealed record Voice(Wave Wave, Adsr Env, float Gain, double DetuneCents = 0, double VibratoHz = 0, double VibratoCents = 0);

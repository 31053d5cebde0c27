namespace Zuppets.Game.UI.Synth;

/// <summary>The two looping tunes: the lobby's gentle sing-along and the stages' skipping morning song.</summary>
public static class TuneRecipes
{
    /// <summary>"So_Zuppet": C major, 112 bpm, 16 bars (about 34 s), marimba-like lead over soft pads.</summary>
    public static Tune Lobby() => new()
    {
        Bpm = 112,
        Melody =
            "G4:1 C5:1 E5:1 C5:1 | D5:1 F5:1 E5:2 | C5:1 E5:1 G5:1 A5:1 | G5:3 r:1 | " +
            "G4:1 C5:1 E5:1 C5:1 | D5:1 F5:1 E5:2 | A5:1 G5:1 F5:1 D5:1 | C5:3 r:1 | " +
            "F5:1.5 F5:0.5 A5:1 F5:1 | E5:1.5 E5:0.5 G5:1 E5:1 | D5:1 E5:1 F5:1 D5:1 | G5:2 G4:2 | " +
            "G4:1 C5:1 E5:1 C5:1 | D5:1 F5:1 E5:2 | A5:1 G5:1 F5:1 D5:1 | C5:3 r:1",
        Chords =
            "C | G | Am | G | C | G | Dm G | C | " +
            "F | C | Dm | G7 | C | G | Dm G | C",
        Lead = new Voice(Wave.Sine, new Adsr(0.005f, 0.45f, 0.25f, 0.2f), 0.34f),
        LeadBell = 0.12f,
        Bouncy = false,
    };

    /// <summary>"So_상쾌한하루": G major, 132 bpm, 16 bars (about 29 s), a plucky lead over an oom-pah beat.</summary>
    public static Tune Stage() => new()
    {
        Bpm = 132,
        Melody =
            "D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 A5:1 | E5:1 G5:1 D5:2 | E5:0.5 F#5:0.5 G5:1 A5:0.5 B5:0.5 C6:1 | A5:3 r:1 | " +
            "D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 A5:1 | E5:1 G5:1 D5:2 | C6:1 B5:0.5 A5:0.5 G5:1 F#5:1 | G5:3 r:1 | " +
            "C6:1 B5:0.5 A5:0.5 B5:1 G5:1 | A5:1 G5:0.5 F#5:0.5 E5:2 | F#5:1 G5:0.5 A5:0.5 B5:1 D6:1 | D6:2 A5:1 r:1 | " +
            "D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 A5:1 | E5:1 G5:1 D5:2 | C6:1 B5:0.5 A5:0.5 G5:1 F#5:1 | G5:3 r:1",
        Chords =
            "G | C | C | D | G | C | Am D | G | " +
            "C | Em | D | D7 | G | C | Am D | G",
        Lead = new Voice(Wave.Square, new Adsr(0.006f, 0.22f, 0.35f, 0.1f), 0.22f, DetuneCents: 6),
        LeadBell = 0.07f,
        Bouncy = true,
    };
}

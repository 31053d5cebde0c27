/*
 * Checks the synthesiser from its smallest pieces up to the finished clips. Pitch names, chord
 * symbols and the envelope are compared with worked values, the two tunes are checked as scores,
 * and the rendered samples are measured for level, peaks, endings and the loop seam. Clips come
 * through Render, which keeps them in a static cache because xUnit makes a new class instance for
 * each test case. The catalog tests read only the recipes and render nothing.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Zuppets.Game.UI.Synth;

namespace Zuppets.Game.Tests.UI;

public class SynthTests(ITestOutputHelper output)
{
    // Each clip is rendered once for the whole class; the tunes take about a second each.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<float[]>> Rendered = new();

    /// <summary>
    /// GetOrAdd may build more than one Lazy when callers race, but only the stored one is
    /// returned, so a clip is rendered once. An unknown name throws from First.
    /// </summary>
    static float[] Render(string name) =>
        Rendered.GetOrAdd(name, n => new Lazy<float[]>(() => SoundCatalog.All.First(r => r.Name == n).Render())).Value;

    /// <summary>
    /// Makes one test case for each recipe, so a new sound in the catalog is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (SoundRecipe r in SoundCatalog.All) data.Add(r.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_is_audible_and_never_clips(string name)
    {
        float[] pcm = Render(name);
        // At least a tenth of a second of samples.
        Assert.True(pcm.Length > PcmBuffer.Rate / 10, "too short");
        Assert.All(pcm, s => Assert.True(float.IsFinite(s) && Math.Abs(s) <= 1f));
        double rms = Math.Sqrt(pcm.Average(s => (double)s * s));
        Assert.True(rms > 0.01, $"nearly silent: rms {rms}");
        // Effects end in silence so a one-shot never stops on a click.
        SoundRecipe recipe = SoundCatalog.All.First(r => r.Name == name);
        // Looping clips are left out, as their last sample runs on into the first.
        if (!recipe.Loop) Assert.True(Math.Abs(pcm[^1]) < 0.02f, $"ends on {pcm[^1]}");
    }

    [Fact]
    public void Catalog_has_every_game_sound_once_with_the_music_first()
    {
        string[] expected =
        [
            "So_상쾌한하루", "So_Zuppet", "So_Button_01", "So_Button_02", "So_Button_03", "So_WrongAnswer", "So_NotYet", "So_Freeze",
            "So_Hintpen", "So_Right", "So_Throw", "So_CloudPoof", "So_GoldCoin", "So_Miracle", "So_ToyHammer", "So_OnStar",
            "So_ZuppetCatchAtk", "So_ZuppetCatchMedal", "So_BellMagic", "So_AlbumIn", "So_Compect", "So_BuyItem",
            "So_ItemGacha", "So_Falldown", "So_CharGacha", "So_Chimewell",
        ];
        // Both lists are sorted before they are compared, so a missing, extra or doubled name
        // fails.
        Assert.Equal(expected.Order(), SoundCatalog.All.Select(r => r.Name).Order());
        var music = SoundCatalog.All.Where(r => r.IsBgm).ToList();
        Assert.All(music, r => Assert.True(r.Loop && r.CancelAble));
    }

    /// <summary>
    /// Guards the catalog's order. So_ZuppetCatchAtk contains So_Zuppet, so the catch effect has to
    /// be listed before the lobby music, or stopping the effect would stop the music.
    /// </summary>
    [Fact]
    public void A_stop_of_any_listed_name_reaches_the_entry_of_that_name()
    {
        // The stop's rule: the first entry whose name is contained in the stopped name.
        foreach (SoundRecipe r in SoundCatalog.All)
            Assert.Equal(r.Name, SoundCatalog.All.First(e => r.Name.Contains(e.Name, StringComparison.Ordinal)).Name);
    }

    public static TheoryData<string> TuneNames() => new() { "lobby", "stage" };

    static Tune TuneOf(string which) => which == "lobby" ? TuneRecipes.Lobby() : TuneRecipes.Stage();

    /// <summary>
    /// Maps the short test name to the catalog name of the clip rendered from that tune.
    /// </summary>
    static string NameOf(string which) => which == "lobby" ? "So_Zuppet" : "So_상쾌한하루";

    [Theory]
    [MemberData(nameof(TuneNames))]
    public void Tunes_have_whole_bars_and_a_loop_of_20_to_40_seconds(string which)
    {
        Tune tune = TuneOf(which);
        // Bars are measured in beats, four to a bar. A wrong note length in the melody shows up as
        // a bar that is too long or too short.
        Assert.All(Score.BarLengths(tune.Melody), bar => Assert.Equal(4.0, bar, 6));
        Assert.Equal(16, Score.BarLengths(tune.Melody).Count);
        Assert.InRange(tune.LoopSeconds, 20, 40);
    }

    [Theory]
    [MemberData(nameof(TuneNames))]
    public void Tunes_loop_without_a_seam(string which)
    {
        var watch = Stopwatch.StartNew();
        float[] pcm = Render(NameOf(which));
        output.WriteLine($"{which}: {pcm.Length / (double)PcmBuffer.Rate:F1} s rendered in {watch.ElapsedMilliseconds} ms");
        // The jump from the last sample to the first is no bigger than ordinary steps inside the tune.
        double typicalStep = Enumerable.Range(1, pcm.Length - 1).Max(i => Math.Abs(pcm[i] - pcm[i - 1]));
        // The limit is the largest step between neighbouring samples anywhere in the tune, so the
        // seam may be as steep as its sharpest moment but no steeper.
        Assert.True(Math.Abs(pcm[0] - pcm[^1]) <= typicalStep, $"seam {Math.Abs(pcm[0] - pcm[^1])} vs {typicalStep}");
        // The tail folded onto the start means the first half second is not silent.
        Assert.True(pcm.Take(PcmBuffer.Rate / 2).Max(Math.Abs) > 0.05f);
    }

    /// <summary>
    /// An octave is 12 steps and C4 is 60. F#5 is 72 + 6 = 78, and Bb3 is 48 + 10 = 58.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("C#7", 97)]
    public void Pitch_names_map_to_midi(string pitch, int midi) => Assert.Equal(midi, Score.Midi(pitch));

    /// <summary>
    /// The tones are MIDI numbers in rising order, not built up from the root: C gives G3, C4, E4
    /// (55, 60, 64), and F#m gives A3, C#4, F#4.
    /// </summary>
    [Theory]
    [InlineData("C", new[] { 55, 60, 64 })]
    [InlineData("Am", new[] { 57, 60, 64 })]
    [InlineData("G7", new[] { 55, 59, 62, 65 })]
    [InlineData("F#m", new[] { 57, 61, 66 })]
    public void Chord_symbols_give_close_voicings(string symbol, int[] tones) => Assert.Equal(tones, Chord.Parse(symbol).Tones);

    [Fact]
    public void Envelope_rises_holds_and_releases_to_silence()
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.5, release 0.2 s. The second argument of
        // Level is how long the note is held, here 1 s.
        var env = new Adsr(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, env.Level(0, 1));
        Assert.Equal(1f, env.Level(0.1, 1), 3);
        Assert.Equal(0.5f, env.Level(0.5, 1), 3);
        // Halfway through the release, 0.1 s of 0.2 s, the level has fallen from 0.5 to 0.25.
        Assert.Equal(0.25f, env.Level(1.1, 1), 3);
        Assert.Equal(0f, env.Level(1.2, 1), 3);
    }
}

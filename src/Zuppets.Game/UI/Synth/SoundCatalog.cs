namespace Zuppets.Game.UI.Synth;

/// <summary>
/// The game's sound list in entry order. Stops match the first entry whose name the stopped name contains, and
/// "So_Zuppet" is a part of "So_ZuppetCatchAtk" and "So_ZuppetCatchMedal": those two come before the lobby
/// music, so that stopping either reaches that effect and leaves the music playing.
/// </summary>
public static class SoundCatalog
{
    const float MusicVolumn = 0.65f;
    const float EffectVolumn = 0.9f;

    static SoundRecipe Music(string name, Func<Tune> tune) => new(name, MusicVolumn, true, true, true, () => tune().Render());

    static SoundRecipe Effect(string name, Func<float[]> render) => new(name, EffectVolumn, false, false, false, render);

    public static readonly IReadOnlyList<SoundRecipe> All =
    [
        Effect("So_ZuppetCatchAtk", EffectRecipes.CatchAttack),
        Effect("So_ZuppetCatchMedal", EffectRecipes.CatchMedal),
        Music("So_Zuppet", TuneRecipes.Lobby),
        Music("So_상쾌한하루", TuneRecipes.Stage),
        Effect("So_Button_01", EffectRecipes.ButtonStart),
        Effect("So_Button_02", EffectRecipes.ButtonOpen),
        Effect("So_Button_03", EffectRecipes.ButtonClose),
        Effect("So_WrongAnswer", EffectRecipes.WrongAnswer),
        Effect("So_NotYet", EffectRecipes.NotYet),
        Effect("So_Hintpen", EffectRecipes.Hintpen),
        Effect("So_Freeze", EffectRecipes.Freeze),
        Effect("So_Right", EffectRecipes.Right),
        Effect("So_Throw", EffectRecipes.Throw),
        Effect("So_CloudPoof", EffectRecipes.CloudPoof),
        Effect("So_Miracle", EffectRecipes.Miracle),
        Effect("So_GoldCoin", EffectRecipes.GoldCoin),
        Effect("So_ToyHammer", EffectRecipes.ToyHammer),
        Effect("So_OnStar", EffectRecipes.OnStar),
        Effect("So_Compect", EffectRecipes.Compect),
        Effect("So_BellMagic", EffectRecipes.BellMagic),
        Effect("So_AlbumIn", EffectRecipes.AlbumIn),
        Effect("So_Chimewell", EffectRecipes.Chimewell),
        Effect("So_ItemGacha", EffectRecipes.ItemGacha),
        Effect("So_Falldown", EffectRecipes.Falldown),
        Effect("So_CharGacha", EffectRecipes.CharGacha),
        Effect("So_BuyItem", EffectRecipes.BuyItem),
    ];
}

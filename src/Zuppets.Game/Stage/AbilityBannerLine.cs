namespace Zuppets.Game.Stage;

/// <summary>What a fired ability shows on the stage's ability banner: its icon and its text.</summary>
public static class AbilityBannerLine
{
    public static string Text(StageAbility a) => a.Kind switch
    {
        StageAbility.BonusGold or StageAbility.DarkBright => $"+ {a.Value}%",
        StageAbility.RemoveCloud => $"- {a.Value}개",
        _ => "x 1",
    };

    public static string Icon(int kind) => kind switch
    {
        StageAbility.BonusGold => Core.ArtRequests.ItemIcon(0),
        StageAbility.DarkBright => "spr_darkmod_icon",
        StageAbility.RemoveCloud => "spr_cloud_icon",
        _ => Core.ArtRequests.ItemIcon(kind),
    };
}

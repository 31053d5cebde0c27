using System.Globalization;
using Zuppets.Game.Core;
using Zuppets.Game.Stage;

namespace Zuppets.Game.Collection;

/// <summary>A character's abilities from the character table at a star level, and their album texts.</summary>
public static class CharAbilities
{
    public const int TEXT_FIRST = 341;

    /// <summary>Kind, value and chance of each ability of a character with <paramref name="stars"/> stars.</summary>
    public static List<StageAbility> Of(int char_id, int stars)
    {
        int[] List(string column) => (GameMgr.data?.GetData(TABLE_TYPE.CHAR, column, char_id) ?? Array.Empty<object>())
            .Select(v => (int)GameMgr.ParseFloat(v)).ToArray();
        return StageAbility.Build(List("abilities[]"), List("abilities_value[]"), List("abilities_chance[]"),
            List("increment_value[]"), List("increment_chance[]"), stars);
    }

    /// <summary>The album line of one ability; kinds without a text give an empty line.</summary>
    public static string GetAbilText(StageAbility a)
    {
        if (a.Kind < StageAbility.BonusGold || a.Kind > StageAbility.StartTime) return "";
        string format = GameMgr.GetText(TEXT_FIRST + a.Kind);
        return a.Kind switch
        {
            StageAbility.BonusGold => string.Format(CultureInfo.InvariantCulture, format, a.Value),
            StageAbility.DarkBright or StageAbility.RemoveCloud => string.Format(CultureInfo.InvariantCulture, format, a.Chance, a.Value),
            StageAbility.FreeHint or StageAbility.FreeTimeStop => string.Format(CultureInfo.InvariantCulture, format, a.Chance),
            _ => string.Format(CultureInfo.InvariantCulture, format, a.Value, a.Chance),
        };
    }

    /// <summary>Every ability line of a character at a star level, one line each.</summary>
    public static string AbilityText(int char_id, int stars)
    {
        var abilities = Of(char_id, stars);
        string text = "";
        foreach (StageAbility a in abilities)
        {
            text += GetAbilText(a) + "\n";
            if (abilities.Count > 1) text = text.Replace("\"", "");
        }
        return text;
    }
}

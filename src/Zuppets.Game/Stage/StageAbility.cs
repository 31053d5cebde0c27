namespace Zuppets.Game.Stage;

/// <summary>One ability of the equipped character as the stage uses it: kind, value and chance in percent.</summary>
public readonly record struct StageAbility(int Kind, int Value, int Chance)
{
    public const int BonusGold = 0, DarkBright = 1, RemoveCloud = 2, FreeHint = 3, FreeTimeStop = 4, FreeBracelet = 5, StartTime = 6;

    /// <summary>
    /// Builds the ability list from the character table's parallel lists at the character's star level.
    /// A list shorter than the kinds reads its missing entries as 0.
    /// </summary>
    public static List<StageAbility> Build(int[] kinds, int[] values, int[] chances, int[] incValues, int[] incChances, int stars)
    {
        var list = new List<StageAbility>();
        if (kinds == null) return list;
        static int At(int[] a, int k) => a != null && k < a.Length ? a[k] : 0;
        for (int k = 0; k < kinds.Length; k++)
        {
            int value = At(values, k) + At(incValues, k) * (stars - 1);
            int chance = At(chances, k) + At(incChances, k) * (stars - 1);
            list.Add(new StageAbility(kinds[k], value, chance));
        }
        return list;
    }
}

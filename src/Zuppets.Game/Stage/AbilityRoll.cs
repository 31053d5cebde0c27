namespace Zuppets.Game.Stage;

/// <summary>The result of rolling the character's abilities once at the start of a stage.</summary>
public sealed class AbilityRoll
{
    public int abil_bonus_gold;
    public float abil_darkmod_brightly;
    public byte abil_remove_cloud;
    public bool abil_use_hintpen, abil_use_timestop, abil_use_bracelet;
    public float abil_add_start_time;

    /// <summary>Abilities that fired and show a line on the ability banner, in roll order.</summary>
    public readonly List<StageAbility> banner_lines = new();
    public bool any_fired;

    /// <summary>
    /// Rolls each ability (fires when a draw in 0..99 is below its chance). A later ability of the same kind
    /// overrides the value of an earlier one; the light and cloud kinds fire without effect outside their stage kind.
    /// </summary>
    public static AbilityRoll Roll(IEnumerable<StageAbility> abilities, int stageMod, Func<int, int, int> rangeInt)
    {
        var roll = new AbilityRoll();
        foreach (var a in abilities)
        {
            int r = rangeInt(0, 100);
            if (r >= a.Chance) continue;
            roll.any_fired = true;
            roll.Apply(a, stageMod);
        }
        return roll;
    }

    private void Apply(StageAbility a, int stageMod)
    {
        switch (a.Kind)
        {
            case StageAbility.BonusGold: abil_bonus_gold = a.Value; break;
            case StageAbility.DarkBright:
                if (stageMod != StageMode.Focus) return;
                abil_darkmod_brightly = a.Value; break;
            case StageAbility.RemoveCloud:
                if (stageMod != StageMode.Cloud) return;
                abil_remove_cloud = (byte)Math.Clamp(a.Value, 0, 255); break;
            case StageAbility.FreeHint: abil_use_hintpen = true; break;
            case StageAbility.FreeTimeStop: abil_use_timestop = true; break;
            case StageAbility.FreeBracelet: abil_use_bracelet = true; break;
            case StageAbility.StartTime: abil_add_start_time = a.Value; return;
            default: return;
        }
        banner_lines.Add(a);
    }
}

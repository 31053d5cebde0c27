namespace Zuppets.Game.Core;

/// <summary>A row of the character table: rarity class and the abilities with their growth per star.</summary>
public sealed record CharRow(string char_id, byte @class, int[] abilities, int[] abilities_value, int[] abilities_chance,
    int[] increment_value, int[] increment_chance)
{
    public static CharRow Read(RowReader r) => new(r.Text("char_id"), (byte)Math.Clamp(r.Int("class"), 0, byte.MaxValue),
        r.Ints("abilities[]"), r.Ints("abilities_value[]"), r.Ints("abilities_chance[]"), r.Ints("increment_value[]"), r.Ints("increment_chance[]"));
}

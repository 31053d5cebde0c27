using System.Globalization;

namespace Zuppets.Art;

/// <summary>The names sprites are registered under, shared by the painters, the game's bridge and the tests.</summary>
public static class ArtNames
{
    /// <summary>Blur levels that get a precomputed blurred copy (the look code's first digit).</summary>
    public const int MaxBlur = 9;

    private static readonly string[] postures = ["left", "center", "right"];
    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public static string ZuppetCode(int id) => "Z" + id.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A stage sprite: posture 0 left, 1 centre, 2 right; variant 0.. within the posture's list.</summary>
    public static string Stage(int id, int posture, int variant) => $"zuppet_{ZuppetCode(id)}_{postures[posture]}_{N(variant)}";

    /// <summary>The big popup pictures: "left", "center", "right", "atk", "stun".</summary>
    public static string Popup(int id, string pose) => $"zuppet_{ZuppetCode(id)}_big_{pose}";

    /// <summary>Medal 0 full, 1 pale, 2 catch medal.</summary>
    public static string Medal(int id, int index) => $"medal_{ZuppetCode(id)}_{N(index)}";

    /// <summary>The blurred copy of a stage sprite for blur level 1..9.</summary>
    public static string Blur(string sprite, int level) => $"{sprite}_blur{N(level)}";

    public static string Map(int area) => $"h_map_{N(area)}";
    public static string Cutout(int area, int n) => $"rmv_bg_{N(area)}_{N(n)}";
}

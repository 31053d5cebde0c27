namespace Zuppets.Game.Stage;

/// <summary>Stage kinds of the "mod" column and states of <c>clear_type</c>.</summary>
public static class StageMode
{
    public const int Normal = 0, Cloud = 1, Focus = 2;

    public const byte Playing = 0, Lost = 1, Cleared = 2;
}

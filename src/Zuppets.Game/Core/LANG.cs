namespace Zuppets.Game.Core;

/// <summary>Display languages; the member names are also the column names of the language table.</summary>
public enum LANG
{
    KR,
    EN,
    /// <summary>Count of languages, not a language.</summary>
    MAX,
}

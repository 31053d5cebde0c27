using Zuppets.Engine.Storage;

namespace Zuppets.Game.Save;

/// <summary>
/// Remembers in the engine's preferences whether the player has signed in on this device and with which provider,
/// so the intro can sign in again without showing the buttons. The account flow passes its own two fields.
/// </summary>
public static class LocalDataMgr
{
    public const string LOCAL_LOGGEDIN = "LOCAL_LOGGEDIN";
    public const string LOCAL_LOGGEDIN_TYPE = "LOCAL_LOGGEDIN_TYPE";

    public static void PPSaveLoggedin(bool loggedin, string loggedin_type)
    {
        Prefs.SetInt(LOCAL_LOGGEDIN, loggedin ? 1 : 0);
        Prefs.SetString(LOCAL_LOGGEDIN_TYPE, loggedin_type ?? "");
    }

    /// <summary>Reads both keys; a missing key leaves its field as it was, and only a stored 1 means signed in.</summary>
    public static void PPLoadLoggedin(ref bool loggedin, ref string loggedin_type)
    {
        if (Prefs.HasKey(LOCAL_LOGGEDIN))
            loggedin = Prefs.GetInt(LOCAL_LOGGEDIN) == 1;
        if (Prefs.HasKey(LOCAL_LOGGEDIN_TYPE))
            loggedin_type = Prefs.GetString(LOCAL_LOGGEDIN_TYPE);
    }
}

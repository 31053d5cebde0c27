using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Shop;

/// <summary>
/// The settings' way to the account flow. This build signs in only the device's guest account, so sign-out,
/// linkage, resign and the cloud are not offered to it; each call says so in the log instead of pretending.
/// </summary>
public sealed class ServiceAccountFlow : IAccountFlow
{
    public const string SUPPORT_CLOSED = "support page not available";

    public string loggedin_type => PopupSettingCtr.GUEST;

    public void SetLogText(Label text) { }

    public void SetLogout(bool goto_main_able, bool reset_data) => Unavailable("sign-out");
    public void StartLinkage(string linkage_type) => Unavailable("linkage to " + linkage_type);
    public void StartResign() => Unavailable("account removal");
    public void SaveToCloud(string data) => Unavailable("cloud save");
    public void CheckCloudLoad() => Unavailable("cloud load");
    public void OpenTerms() => Unavailable("terms");
    public void OpenSupportPage() => Log.Info(SUPPORT_CLOSED);

    static void Unavailable(string what) => Log.Info($"{what}: the account flow is not part of this build");
}

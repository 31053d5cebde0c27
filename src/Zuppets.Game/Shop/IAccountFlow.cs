using Zuppets.Engine.UI;

namespace Zuppets.Game.Shop;

/// <summary>
/// What the settings popup asks of the account and cloud flow: the sign-in kind, sign-out, linkage, resign, cloud
/// save and load, the terms and the support page. The settings popup holds it as a typed reference.
/// </summary>
public interface IAccountFlow
{
    /// <summary>"GUEST", "GOOGLE", "APPLE", or empty before any sign-in.</summary>
    string loggedin_type { get; }

    /// <summary>The line where the flow writes its progress while the settings wait.</summary>
    void SetLogText(Label text);

    void SetLogout(bool goto_main_able, bool reset_data);
    void StartLinkage(string linkage_type);
    void StartResign();
    void SaveToCloud(string data);
    void CheckCloudLoad();
    void OpenTerms();
    void OpenSupportPage();
}

using Zuppets.Engine.UI;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;

namespace Zuppets.Game.Shop;

/// <summary>The settings' way to the account flow: each call is the account manager's own step of the same name.</summary>
public sealed class ServiceAccountFlow : IAccountFlow
{
    static ServiceMgr Service => GameMgr.service;

    public string loggedin_type => Service?.loggedin_type ?? "";

    public void SetLogText(Label text) => Service?.SetLogText(text);

    public void SetLogout(bool goto_main_able, bool reset_data) => Service?.SetLogout(goto_main_able, reset_data);
    public void StartLinkage(string linkage_type) => Service?.StartLinkage(linkage_type);
    public void StartResign() => Service?.StartResign();
    public void SaveToCloud(string data) => Service?.SaveToCloud(data);
    public void CheckCloudLoad() => Service?.CheckCloudLoad();
    public void OpenTerms() => Service?.OpenTerms();
    public void OpenSupportPage() => Service?.OpenSupportPage();
}

using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Accounts;

// The settings' buttons, each the account flow's own step: linkage, resign, cloud save and load, terms, support.
public partial class ServiceMgr
{
    /// <summary>The settings popup's status line (it has no plate of its own).</summary>
    public void SetLogText(Label text) => SetTextLog(text, null);

    /// <summary>Moves the guest's progress to a platform account ("GOOGLE", "APPLE").</summary>
    public void StartLinkage(string type)
    {
        linkage_type = type;
        OnLinkage(SERVICE_RESULT.LINKAGE_START);
    }

    /// <summary>Deletes the account's data, here and in the cloud.</summary>
    public void StartResign() => OnResigned(SERVICE_RESULT.RESIGN_START);

    /// <summary>Uploads the user data (its unencrypted JSON) as the cloud copy.</summary>
    public void SaveToCloud(string data) => GameMgr.cloud.SaveToCloud(data);

    /// <summary>Restores the cloud copy, when there is one; the game then restarts from the intro.</summary>
    public void CheckCloudLoad()
    {
        load_only_check = true;
        GameMgr.cloud.CheckHasLoadData();
    }

    /// <summary>The terms, to read only.</summary>
    public void OpenTerms() => GameMgr.inst.PopupTermsOpen(false);

    public void OpenSupportPage() =>
        account.OpenSupportPage(error => { if (!account.IsSuccess(error)) Log.Info($"support page: {error.Message}"); });
}

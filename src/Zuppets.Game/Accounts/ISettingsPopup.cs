using Zuppets.Game.UI;

namespace Zuppets.Game.Accounts;

/// <summary>What the account flow needs of the lobby's settings popup, which hands itself over when installed.</summary>
public interface ISettingsPopup
{
    bool IsOpen { get; }

    /// <summary>Closes the popup's service status display and its top cover.</summary>
    void CloseServiceLog();

    /// <summary>The cloud load found nothing or failed (text 583).</summary>
    void GetCloudFailed();

    /// <summary>A linkage has completed.</summary>
    void OnLoginComplete();

    /// <summary>The popup's question popup and its black cover, for the linkage's restore question.</summary>
    PopupQAlarm Question { get; }

    PopupBlackCtr Black { get; }
}

using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Save;

namespace Zuppets.Game.Services;

/// <summary>
/// The account flow's manager. For now it only signs the local guest account in; the full flow with its
/// sign-in buttons, linkage and cloud checks comes later.
/// </summary>
public class ServiceMgr : Behaviour
{
    /// <summary>A sign-out is in progress: no saves until the intro is back.</summary>
    public bool logout;
    /// <summary>A restored or removed user file is being replaced: no saves until the new scene is up.</summary>
    public bool loading;
    /// <summary>A sign-in is in progress.</summary>
    public bool logging;

    protected override void OnCreate()
    {
        if (GameMgr.service != null)
        {
            Entity.Destroy(Entity);
            return;
        }
        GameMgr.service = this;
        Ledger.SavesSuspended = () => logout || loading;
    }

    /// <summary>Signs the device's guest account in; false when no user id could be made or kept.</summary>
    public bool SignInGuest(string dataDir, string overrideId)
    {
        string id = LocalGuestAccount.GetUserId(dataDir, overrideId);
        if (id == null) return false;
        UserDataMgr.uuid_provider = () => id;
        return true;
    }

    /// <summary>The new scene is up: saving may go on.</summary>
    public void ClearLoadingFlags()
    {
        logout = false;
        loading = false;
    }
}

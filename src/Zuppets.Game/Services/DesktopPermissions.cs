using Zuppets.Engine.Core;

namespace Zuppets.Game.Services;

/// <summary>
/// The desktop has no runtime permissions: everything counts as granted, nothing is asked and no dialog shows.
/// The names the game checks and would ask for are recorded, for tests.
/// </summary>
public sealed class DesktopPermissions : IPermissionService
{
    public readonly List<string> checked_names = new();
    public readonly List<string> requested = new();

    public bool IsGranted(string permission)
    {
        checked_names.Add(permission);
        return true;
    }

    public void Request(string permission)
    {
        requested.Add(permission);
        Log.Info($"permission not asked for on the desktop: {permission}");
    }
}

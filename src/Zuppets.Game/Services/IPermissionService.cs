namespace Zuppets.Game.Services;

/// <summary>The operating system's runtime permissions.</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Asks for a permission; nothing reads the outcome.</summary>
    void Request(string permission);
}

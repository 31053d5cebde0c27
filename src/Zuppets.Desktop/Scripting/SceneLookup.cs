using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Zuppets.Desktop.Scripting;

/// <summary>Finds the objects a script names: "BtnStart" anywhere, or a path "Canvas/Popups/BtnStart" from an object by its name.</summary>
internal static class SceneLookup
{
    public static Entity Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        if (slash < 0)
            return Entity.Find(nameOrPath);
        Entity root = Entity.Find(nameOrPath[..slash]);
        Entity found = root?.Transform.FindChild(nameOrPath[(slash + 1)..])?.Entity;
        return found != null && found.ActiveInHierarchy ? found : null;
    }

    public static bool Exists(string nameOrPath) => Find(nameOrPath) != null;

    /// <summary>The window pixel (origin top-left) at the centre of the named object, or null when there is none.</summary>
    public static XnaVector2? CentreInWindow(string nameOrPath)
    {
        Entity e = Find(nameOrPath);
        if (e == null)
            return null;
        System.Numerics.Vector2 screen = UiSpace.CenterOnScreen(e.Transform);
        return new XnaVector2(screen.X, Screen.Height - screen.Y);
    }
}

using Zuppets.Engine.Core;
using Zuppets.Engine.Input;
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

    /// <summary>
    /// The topmost touch target (see-through or not) with that name or path; failing that, any active object of
    /// that name, for objects that take no touch themselves.
    /// </summary>
    public static Entity FindTapTarget(string nameOrPath)
    {
        string[] path = nameOrPath.Split('/');
        return Pointer.TargetsFrontToBack().FirstOrDefault(target => EndsPath(target, path)) ?? Find(nameOrPath);
    }

    // Whether the object's name and its parents' names read the path from its end.
    private static bool EndsPath(Entity e, string[] path)
    {
        Transform t = e.Transform;
        for (int i = path.Length - 1; i >= 0; i--, t = t.Parent)
            if (t == null || t.Entity.Name != path[i])
                return false;
        return true;
    }

    /// <summary>The window pixel (origin top-left) at the centre of what <c>tap NAME</c> taps, or null when there is none.</summary>
    public static XnaVector2? CentreInWindow(string nameOrPath)
    {
        Entity e = FindTapTarget(nameOrPath);
        if (e == null)
            return null;
        System.Numerics.Vector2 screen = UiSpace.CenterOnScreen(e.Transform);
        return new XnaVector2(screen.X, Screen.Height - screen.Y);
    }
}

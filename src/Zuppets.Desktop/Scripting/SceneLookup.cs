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

    // Where in an object a tap is tried: the centre first, then further out, so a character standing on a box is missed.
    private static readonly float[] Spots = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>
    /// The window pixel (origin top-left) where <c>tap NAME</c> taps: the centre of the object, or failing that the
    /// first spot of it where nothing else is on top; null when there is no such object.
    /// </summary>
    public static XnaVector2? CentreInWindow(string nameOrPath)
    {
        Entity e = FindTapTarget(nameOrPath);
        if (e == null)
            return null;
        System.Numerics.Vector2 screen = OpenSpot(e) ?? UiSpace.CenterOnScreen(e.Transform);
        return new XnaVector2(screen.X, Screen.Height - screen.Y);
    }

    // The first spot (screen pixels) where a tap lands on the object itself (on one of its children when it takes no
    // touch itself), or null when all are covered.
    private static System.Numerics.Vector2? OpenSpot(Entity e)
    {
        bool ownTarget = e.GetComponent<Graphic>() is { TouchTarget: true };
        Rect rect = e.Transform.Rect;
        foreach (float fy in Spots)
            foreach (float fx in Spots)
            {
                var local = new System.Numerics.Vector2(rect.XMin + rect.Width * fx, rect.YMin + rect.Height * fy);
                System.Numerics.Vector2 spot = UiSpace.LocalToScreen(e.Transform, local);
                Entity hit = Pointer.TopmostAt(spot);
                if (ownTarget ? hit == e : IsWithin(hit, e))
                    return spot;
            }
        return null;
    }

    private static bool IsWithin(Entity hit, Entity e)
    {
        for (Transform t = hit?.Transform; t != null; t = t.Parent)
            if (t.Entity == e)
                return true;
        return false;
    }
}

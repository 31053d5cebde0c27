using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>Frame step 9: fits and arranges layouts innermost first, so containers see their children's final sizes.</summary>
internal static class LayoutPass
{
    public static void Run()
    {
        foreach (var root in SceneGraph.Roots.ToArray()) Visit(root);
    }

    static void Visit(Entity e)
    {
        if (!e.ActiveSelf || e.Dead) return;
        foreach (var child in e.Transform.Children) Visit(child.Entity);
        foreach (var c in e.Components)
        {
            if (c is FitContent { Enabled: true } fit) fit.Fit();
        }
        foreach (var c in e.Components)
        {
            if (c is LayoutGroup { Enabled: true } group) group.Arrange();
        }
    }
}

using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>Frame step 9: fits and arranges layouts innermost first, so containers see their children's final sizes.</summary>
internal static class LayoutPass
{
    /// <summary>Enabled layout groups and fitters on active objects.</summary>
    public static readonly List<Behaviour> Live = new();

    public static void Run()
    {
        if (Live.Count == 0) return;
        var ordered = Live.GroupBy(b => b.Entity).OrderByDescending(g => Depth(g.Key)).ToArray();
        foreach (var group in ordered)
        {
            foreach (var b in group)
                if (b is FitContent fit && b.IsActiveAndEnabled) fit.Fit();
            foreach (var b in group)
                if (b is LayoutGroup layout && b.IsActiveAndEnabled) layout.Arrange();
        }
    }

    static int Depth(Entity e)
    {
        int d = 0;
        for (var t = e.Transform.Parent; t != null; t = t.Parent) d++;
        return d;
    }
}

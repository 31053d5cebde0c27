using System.Reflection;

namespace Zuppets.Engine.Core;

/// <summary>Which per-frame steps a behaviour type overrides, so the frame loop skips the empty ones.</summary>
internal static class Hooks
{
    static readonly Dictionary<Type, int> masks = new();

    /// <summary>Bit per <see cref="SceneGraph.Phase"/>, worked out once per type.</summary>
    public static int MaskFor(Type type)
    {
        lock (masks)
        {
            if (masks.TryGetValue(type, out int mask)) return mask;
            foreach (var phase in Enum.GetValues<SceneGraph.Phase>())
            {
                var name = phase switch
                {
                    SceneGraph.Phase.Update => nameof(Behaviour.OnUpdate),
                    SceneGraph.Phase.LateUpdate => nameof(Behaviour.OnLateUpdate),
                    _ => nameof(Behaviour.OnFixedUpdate),
                };
                var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                if (method != null && method.DeclaringType != typeof(Behaviour)) mask |= 1 << (int)phase;
            }
            return masks[type] = mask;
        }
    }
}

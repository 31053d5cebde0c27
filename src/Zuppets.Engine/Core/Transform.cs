using System.Numerics;

namespace Zuppets.Engine.Core;

/// <summary>Position, rotation (Euler degrees, applied z, x, then y) and scale of an object, and its place in the hierarchy.</summary>
public class Transform : Component
{
    readonly List<Transform> children = new();
    Vector3 localPosition;

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    internal List<Transform> Children => children;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 LocalEuler { get; set; }

    public Matrix4x4 LocalMatrix => LocalMatrixAt(LocalPosition);

    internal Matrix4x4 LocalMatrixAt(Vector3 position)
    {
        var m = LocalEuler == Vector3.Zero
            ? Matrix4x4.CreateScale(LocalScale)
            : Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(Rotation(LocalEuler));
        m.Translation = position;
        return m;
    }

    /// <summary>Local to world (row vectors: p' = p × M). UI objects' world space is their layer's canvas space.</summary>
    public Matrix4x4 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 WorldPosition
    {
        get => Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set => LocalPosition = Parent == null ? value : Parent.WorldToLocal(value);
    }

    /// <summary>Sum of the Euler angles up the chain: exact for rotations about one axis, as the game uses them.</summary>
    public Vector3 WorldEuler
    {
        get => Parent == null ? LocalEuler : LocalEuler + Parent.WorldEuler;
        set => LocalEuler = Parent == null ? value : value - Parent.WorldEuler;
    }

    /// <summary>Product of the scales up the chain (ignores skew).</summary>
    public Vector3 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    public Vector3 LocalToWorld(Vector3 point) => Vector3.Transform(point, WorldMatrix);

    /// <summary>World point into this transform's space; a degenerate (zero-scale) transform maps everything to its origin.</summary>
    public Vector3 WorldToLocal(Vector3 point) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(point, inv) : Vector3.Zero;

    public int SiblingIndex
    {
        get => Parent == null ? SceneGraph.Roots.IndexOf(Entity) : Parent.children.IndexOf(this);
        set
        {
            if (Parent == null) Move(SceneGraph.Roots, Entity, value);
            else Move(Parent.children, this, value);
        }
    }

    public void SetFirstSibling() => SiblingIndex = 0;

    public void SetLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this object under another (null: to the top level), by default keeping where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent || Entity.Dead) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                Log.Error($"SetParent: '{Entity.Name}' cannot become a child of its own descendant");
                return;
            }
        }
        Vector3 worldPos = WorldPosition, worldEuler = WorldEuler, worldScale = LossyScale;
        bool wasActive = Entity.ActiveInHierarchy;

        if (Parent == null) SceneGraph.Roots.Remove(Entity);
        else Parent.children.Remove(this);
        Parent = parent;
        if (parent == null) SceneGraph.Roots.Add(Entity);
        else parent.children.Add(this);
        Entity.Persistent = false;

        if (keepWorld)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            WorldEuler = worldEuler;
            WorldPosition = worldPos;
        }
        SceneGraph.ActiveChanged(Entity, wasActive);
    }

    /// <summary>A descendant by a "/"-separated path of names; inactive children included; null when missing.</summary>
    public Transform? FindChild(string path)
    {
        Transform? current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.children.Find(c => c.Entity.Name == name && !c.Entity.Destroying);
            if (current == null) return null;
        }
        return current;
    }

    internal static Quaternion Rotation(Vector3 eulerDegrees) =>
        Quaternion.CreateFromYawPitchRoll(Deg(eulerDegrees.Y), Deg(eulerDegrees.X), Deg(eulerDegrees.Z));

    static float Deg(float d) => d * (MathF.PI / 180f);

    static float Div(float a, float b) => b == 0 ? a : a / b;

    static void Move<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }
}

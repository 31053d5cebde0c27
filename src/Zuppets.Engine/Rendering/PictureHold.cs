using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Rendering;

/// <summary>
/// Pictures a screen is about to show, asked of the host ahead of time: while held, the host decodes and uploads them
/// even when nothing draws them yet, and keeps them however long they go undrawn, so the screen can wait until
/// <see cref="Ready"/> instead of showing gaps where its pictures are still decoding. Dispose when the screen closes;
/// a hold with an owner also ends when the owner is destroyed (a change of scene), so pictures are never held for good.
/// </summary>
public sealed class PictureHold : IDisposable
{
    static readonly List<Texture> held = new();
    static readonly List<PictureHold> owned = new();

    readonly Texture[] textures;
    readonly Entity? owner;
    bool disposed;

    /// <param name="owner">The hold ends by itself once this is destroyed; null: only when disposed.</param>
    public PictureHold(IEnumerable<Texture> textures, Entity? owner = null)
    {
        this.textures = textures.Where(t => t != null).Distinct().ToArray();
        this.owner = owner;
        held.AddRange(this.textures);
        if (owner != null) owned.Add(this);
    }

    /// <summary>Holds every picture of the images under <paramref name="root"/>, inactive ones included, while it lives.</summary>
    public static PictureHold Of(Entity root) => new(TexturesOf(root), root);

    /// <summary>The textures of the images under <paramref name="root"/>, inactive ones included.</summary>
    public static IEnumerable<Texture> TexturesOf(Entity root) =>
        root.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.Sprite?.Texture!);

    /// <summary>Every held picture of every hold, once per hold; the host goes through them each frame.</summary>
    public static IReadOnlyList<Texture> Held => held;

    /// <summary>Distinct pictures of this hold.</summary>
    public int Count => textures.Length;

    /// <summary>True once the host can draw every picture of this hold.</summary>
    public bool Ready
    {
        get
        {
            foreach (Texture t in textures)
                if (!t.IsUp) return false;
            return true;
        }
    }

    /// <summary>Ends the holds whose owner has been destroyed; the host calls it once a frame.</summary>
    public static void EndOrphans()
    {
        for (int i = owned.Count - 1; i >= 0; i--)
            if (!owned[i].owner!.Alive) owned[i].Dispose();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (Texture t in textures) held.Remove(t);
        owned.Remove(this);
    }
}

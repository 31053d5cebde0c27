using System.Runtime.CompilerServices;

namespace Zuppets.Engine.Rendering;

/// <summary>
/// Buffers for pictures that are decoded only to be uploaded and given up again (art pages up to 16 MB, maps). Fresh
/// arrays for every decode would pile up as large objects until the next full collection, tens of megabytes beyond
/// what is in use; the same few buffers go round instead, and a decode waits (on its worker thread) while
/// <see cref="MaxLent"/> are out, so a scene's start never holds more than a few pages' pixels besides its textures. A
/// buffer may be longer than asked for. Safe from any thread.
/// </summary>
public static class PixelPool
{
    /// <summary>Buffers kept for reuse at most: one per decoder.</summary>
    public const int MaxKept = 2;

    /// <summary>Buffers out at once before a new rent waits for one to come back: one per decoder.</summary>
    public const int MaxLent = 2;

    /// <summary>
    /// Longest a rent waits, and how long a lent buffer counts as out: one held by a picture that never went up (drawn
    /// for a moment only) must not stall decoding for good.
    /// </summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(1);

    // Sizes go up in steps of a 2048-pixel-wide band of 32 rows, so pages of slightly different heights share buffers.
    const int Step = 2048 * 4 * 32;

    static readonly object gate = new();
    static readonly List<byte[]> kept = new();
    // Buffers lent out, weakly: one that is never given back (a failed decode) is simply collected.
    static readonly ConditionalWeakTable<byte[], object> lent = new();
    static readonly List<(WeakReference<byte[]> Buffer, DateTime At)> outstanding = new();

    /// <summary>Buffers waiting to be reused.</summary>
    public static int Kept
    {
        get { lock (gate) return kept.Count; }
    }

    /// <summary>A buffer of at least <paramref name="bytes"/> bytes, its contents left over from an earlier use.</summary>
    public static byte[] Rent(int bytes)
    {
        lock (gate)
        {
            var deadline = DateTime.UtcNow + MaxWait;
            while (Out() >= MaxLent && DateTime.UtcNow < deadline)
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(20));
            int best = -1;
            for (int i = 0; i < kept.Count; i++)
                if (kept[i].Length >= bytes && (best < 0 || kept[i].Length < kept[best].Length)) best = i;
            byte[] buffer;
            if (best >= 0)
            {
                buffer = kept[best];
                kept.RemoveAt(best);
            }
            else buffer = GC.AllocateUninitializedArray<byte>((int)Math.Min(Array.MaxLength, ((long)bytes + Step - 1) / Step * Step));
            lent.AddOrUpdate(buffer, gate);
            outstanding.Add((new WeakReference<byte[]>(buffer), DateTime.UtcNow));
            return buffer;
        }
    }

    // Buffers lent lately and not back yet (those collected or out for longer than a rent waits no longer count).
    static int Out()
    {
        var since = DateTime.UtcNow - MaxWait;
        outstanding.RemoveAll(o => o.At < since || !o.Buffer.TryGetTarget(out _));
        return outstanding.Count;
    }

    /// <summary>Takes a rented buffer back for reuse (the smallest kept one goes when too many are); false, and nothing done, for any other array.</summary>
    public static bool Return(byte[] buffer)
    {
        lock (gate)
        {
            if (!lent.Remove(buffer)) return false;
            outstanding.RemoveAll(o => !o.Buffer.TryGetTarget(out var b) || b == buffer);
            Monitor.PulseAll(gate);
            kept.Add(buffer);
            if (kept.Count > MaxKept)
            {
                int smallest = 0;
                for (int i = 1; i < kept.Count; i++)
                    if (kept[i].Length < kept[smallest].Length) smallest = i;
                kept.RemoveAt(smallest);
            }
            return true;
        }
    }

    /// <summary>Lets every kept buffer go (once pictures are up), so a scene that decodes nothing holds none.</summary>
    public static void Trim()
    {
        lock (gate) kept.Clear();
    }
}

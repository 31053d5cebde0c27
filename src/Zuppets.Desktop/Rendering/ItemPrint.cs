using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using EngineColor = Zuppets.Engine.Core.Color;
using EngineRect = Zuppets.Engine.Core.Rect;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Zuppets.Desktop.Rendering;

/// <summary>
/// A fingerprint of everything that decides an item's pixels: where it lands in the window, its picture or text and
/// their colours, clip, hole, shadows and outlines. Two frames whose item has the same print drew the same pixels.
/// </summary>
internal static class ItemPrint
{
    /// <param name="toWindow">The item's element-to-window matrix (its world and its pass).</param>
    /// <param name="clip">The window rectangle the item is drawn in.</param>
    /// <param name="shown">Whether its picture is on the graphics side yet (a picture still loading draws nothing).</param>
    public static ulong Of(in DrawItem item, Matrix3x2 toWindow, Microsoft.Xna.Framework.Rectangle clip, bool shown)
    {
        var h = new Mix();
        h.Add((int)item.Kind | (shown ? 16 : 0) | (item.Opaque ? 32 : 0) | (item.HasCutout ? 64 : 0) | (item.Wrap ? 128 : 0));
        h.Add(toWindow);
        h.Add(item.Quad);
        h.Add(item.Color);
        h.Add(clip.X, clip.Y, clip.Width, clip.Height);
        if (item.HasCutout)
        {
            h.Add(item.CutoutQuad);
            h.Add(item.CutoutWorld);
        }
        if (item.Effects != null)
        {
            foreach (TextEffect effect in item.Effects)
            {
                h.Add(effect.Outline ? 1 : 2);
                h.Add(effect.Color);
                h.Add(effect.Distance.X, effect.Distance.Y);
            }
        }
        if (item.Kind == DrawItemKind.Sprite)
        {
            h.Add(item.Texture?.Id ?? 0, item.Texture?.Version ?? 0);
            h.Add(item.SourceRect);
            return h.Value;
        }
        h.Add(item.Text?.GetHashCode() ?? 0, item.FontSize, item.Font?.GetHashCode() ?? 0, (int)item.Alignment);
        h.Add(item.LineSpacing, 0);
        for (int r = 0; item.Runs != null && r < item.Runs.Count; r++)
        {
            TextRun run = item.Runs[r];
            h.Add(run.Start, run.Length, run.Color.HasValue ? 1 : 0, 0);
            if (run.Color is EngineColor c)
                h.Add(c);
        }
        return h.Value;
    }

    private struct Mix
    {
        public ulong Value;

        public void Add(int v)
        {
            Value = (Value ^ (uint)v) * 0x100000001B3UL;
            Value ^= Value >> 29;
        }

        public void Add(int a, int b, int c = 0, int d = 0)
        {
            Add(a);
            Add(b);
            Add(c);
            Add(d);
        }

        public void Add(float a, float b) => Add(BitConverter.SingleToInt32Bits(a), BitConverter.SingleToInt32Bits(b));

        public void Add(EngineRect r)
        {
            Add(r.X, r.Y);
            Add(r.Width, r.Height);
        }

        public void Add(EngineColor c)
        {
            Add(c.R, c.G);
            Add(c.B, c.A);
        }

        public void Add(Matrix3x2 m)
        {
            Add(m.M11, m.M12);
            Add(m.M21, m.M22);
            Add(m.M31, m.M32);
        }
    }
}

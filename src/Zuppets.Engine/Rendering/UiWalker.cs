/*
 * Turns the scene's entity tree into flat drawing or touch data, one bucket per layer. Build opens
 * a bucket for each live root with an enabled layer, and Walk fills it depth first, opening
 * further buckets for nested layers that override sorting. Once the buckets are walked they are
 * sorted, and their contents are joined into the touch targets or, through Emit, into passes over
 * one item list. Buckets, sorting lists and effect arrays are kept between walks, so what one
 * Build hands out is only good until a later one reuses it.
 */
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Rendering;

/// <summary>
/// Walks the layers in drawing order, resolving world matrices, group alphas and clips, and produces the draw list
/// and/or the touch targets (back to front). Sorting: camera depth (window overlays last), then layer sorting order,
/// then the order layers were met in the hierarchy; inside a layer, depth-first hierarchy order.
/// </summary>
internal sealed class UiWalker
{
    /// <summary>
    /// Holds the state inherited at the layer's start entity, so that the walk below it can wait
    /// until Build reaches this bucket.
    /// </summary>
    sealed class Bucket
    {
        public Layer Layer = null!;
        public LayerView View;
        public Entity Start = null!;
        public Matrix4x4 ParentWorld;
        public Rect ParentRect;
        public float Alpha;
        public bool HasClip;
        public Rect Clip;
        public bool Touchable;
        public Cutout Cutout;
        public int Index;
        public int CameraRank;
        public readonly List<DrawItem> Items = new();
        public readonly List<HitEntry> Hits = new();
    }

    readonly List<Bucket> buckets = new();
    readonly List<Bucket> pool = new();
    // Reused every walk: the cameras by depth and the buckets in drawing order.
    readonly List<Camera> cameras = new();
    readonly List<Bucket> ordered = new();
    /// <summary>
    /// Camera rank outweighs sorting order: rank 0 with order 5 is drawn before rank 1 with order
    /// -3.
    /// </summary>
    static readonly Comparison<Bucket> DrawingOrder = (a, b) =>
    {
        int c = a.CameraRank.CompareTo(b.CameraRank);
        if (c == 0) c = a.Layer.SortingOrder.CompareTo(b.Layer.SortingOrder);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    };
    /// <summary>
    /// Exactly one of these is true during a walk, so a drawing walk leaves Hits empty.
    /// </summary>
    bool wantDraw, wantHits;

    /// <summary>Touch targets of the last walk, back to front.</summary>
    public readonly List<HitEntry> Hits = new();

    /// <summary>Walks every layer: into the draw list when one is given, else collecting only the touch targets.</summary>
    public void Build(DrawList? draw)
    {
        wantDraw = draw != null;
        wantHits = draw == null;
        // Only a drawing walk hands out effect arrays, so a touch walk leaves the counters alone,
        // and the arrays held by the last draw list stay untouched.
        if (wantDraw) Array.Clear(effectsUsed);
        foreach (var b in buckets) Recycle(b);
        buckets.Clear();
        Hits.Clear();
        foreach (var root in SceneGraph.Roots)
        {
            // A root without an enabled layer is skipped with its whole subtree, nested layers
            // included.
            if (!root.ActiveSelf || root.Dead) continue;
            var layer = root.GetComponent<Layer>();
            if (layer is { Enabled: true }) AddBucket(layer, new LayerView(layer), root, Matrix4x4.Identity, root.Transform.ParentRect, 1, false, default, true, default);
        }
        // Walk appends buckets for nested layers while this loop runs. Count is therefore read
        // again each time round, and a foreach would throw on the changed list.
        for (int i = 0; i < buckets.Count; i++)
        {
            var b = buckets[i];
            Walk(b, b.Start, b.ParentWorld, b.ParentRect, b.Alpha, b.HasClip, b.Clip, b.Touchable, b.Cutout);
        }
        SortCameras();
        ordered.Clear();
        foreach (var b in buckets)
        {
            // The rank is the camera's place in the sorted list. Layers without a camera get the
            // largest rank, which puts them after all cameras and lets Emit add them last.
            b.CameraRank = b.View.Camera is { } c ? cameras.IndexOf(c) : int.MaxValue;
            ordered.Add(b);
        }
        ordered.Sort(DrawingOrder); // the bucket index breaks every tie, so the order is total
        foreach (var b in ordered) Hits.AddRange(b.Hits);
        if (draw != null) Emit(draw, cameras, ordered);
    }

    // By depth; cameras of equal depth keep the order they were enabled in.
    void SortCameras()
    {
        cameras.Clear();
        foreach (var cam in Camera.Registered)
        {
            // A stable insertion, which List.Sort would not promise. Depths 1, 0, 1 for A, B, C
            // give B, A, C: B moves ahead of A, while C stops behind A because 1 is not greater
            // than 1.
            int i = cameras.Count;
            while (i > 0 && cameras[i - 1].Depth.CompareTo(cam.Depth) > 0) i--;
            cameras.Insert(i, cam);
        }
    }

    /// <summary>
    /// Merges two lists that follow the same camera order, so next only moves forward. This needs
    /// ordered to be sorted by CameraRank first.
    /// </summary>
    static void Emit(DrawList draw, List<Camera> cameras, List<Bucket> ordered)
    {
        draw.Clear();
        draw.ClearWindowBlack = Screen.ClearRequested;
        // The request is used up here, so it reaches a single draw list.
        Screen.ClearRequested = false;
        int next = 0;
        foreach (var cam in cameras)
        {
            bool first = true;
            for (; next < ordered.Count && ordered[next].View.Camera == cam; next++)
            {
                // Only a camera's first pass clears; a clear on a later one would wipe the layers
                // already drawn for that camera.
                AddPass(draw, ordered[next], first && cam.ClearBlackBeforeRender);
                first = false;
            }
            // A camera with no layers still has to clear, so it gets a pass without items.
            if (first && cam.ClearBlackBeforeRender)
            {
                var view = new LayerView(null);
                draw.Passes.Add(new DrawPass { Camera = cam, ClearBlack = true, WindowViewport = view.WindowViewport, CanvasToWindow = view.CanvasToWindow, Start = draw.Items.Count });
            }
        }
        for (; next < ordered.Count; next++) AddPass(draw, ordered[next], false);
    }

    static void AddPass(DrawList draw, Bucket b, bool clear)
    {
        // Start is read before the bucket's items are appended: with 10 items in the list and 3 in
        // the bucket, the pass covers Start 10, Count 3.
        draw.Passes.Add(new DrawPass
        {
            Camera = b.View.Camera,
            Layer = b.Layer,
            ClearBlack = clear,
            WindowViewport = b.View.WindowViewport,
            CanvasToWindow = b.View.CanvasToWindow,
            Start = draw.Items.Count,
            Count = b.Items.Count,
        });
        draw.Items.AddRange(b.Items);
    }

    /// <summary>
    /// A pooled bucket still carries the values of its last use, so each inherited field must be
    /// set here. CameraRank is filled in later by Build, and Recycle has already emptied the two
    /// lists.
    /// </summary>
    void AddBucket(Layer layer, LayerView view, Entity start, Matrix4x4 parentWorld, Rect parentRect, float alpha, bool hasClip, Rect clip, bool touchable, Cutout cutout)
    {
        Bucket b;
        if (pool.Count > 0) { b = pool[^1]; pool.RemoveAt(pool.Count - 1); }
        else b = new Bucket();
        b.Layer = layer;
        b.View = view;
        b.Start = start;
        b.ParentWorld = parentWorld;
        b.ParentRect = parentRect;
        b.Alpha = alpha;
        b.HasClip = hasClip;
        b.Clip = clip;
        b.Touchable = touchable;
        b.Cutout = cutout;
        b.Index = buckets.Count;
        buckets.Add(b);
    }

    void Recycle(Bucket b)
    {
        b.Items.Clear();
        b.Hits.Clear();
        pool.Add(b);
    }

    /// <summary>
    /// The inherited values are passed by value, so a change made here reaches this entity and its
    /// descendants but not its siblings.
    /// </summary>
    void Walk(Bucket b, Entity e, Matrix4x4 parentWorld, Rect parentRect, float alpha, bool hasClip, Rect clip, bool touchable, Cutout cutout)
    {
        if (!e.ActiveSelf || e.Dead) return;
        var (rect, local) = e.Transform.LayoutIn(parentRect);
        var world = local * parentWorld;
        var comps = e.Components;
        bool clips = false;
        // Inherited state is settled before any graphic is emitted, so a Group or CutoutMask also
        // affects graphics on its own entity, whatever the component order. A RectClip is only
        // noted here and applied after them, so it clips the children and not its own entity's
        // graphics.
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Group { Enabled: true } g:
                    // Alphas multiply down the tree: 0.5 inherited and 0.5 here give 0.25.
                    // Touchability can only be lost on the way down, as a false value stays false.
                    alpha *= g.Alpha;
                    touchable &= g.BlocksTouches;
                    break;
                case RectClip { Enabled: true }:
                    clips = true;
                    break;
                // The nearest mask replaces an inherited cutout rather than adding to it. If its
                // hole entity is no longer alive, the inherited one stays in force.
                case CutoutMask { Enabled: true, Hole: { } hole } when Entity.IsAlive(hole.Entity):
                    cutout = new Cutout(true, hole.Rect, b.View.Flatten(hole.WorldMatrix));
                    break;
            }
        }
        Matrix3x2 flat = default;
        bool flattened = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { Enabled: true } gr) continue;
            // Flattened on first need, so entities that neither draw nor clip skip the work.
            if (!flattened) { flat = b.View.Flatten(world); flattened = true; }
            // Leaves only this entity's graphics out; the children are still walked and judged by
            // their own depth.
            if (b.View.PerspectiveFactor(world.M43) <= 0) break; // behind the eye
            if (wantDraw) EmitGraphic(b, gr, rect, flat, alpha, hasClip, clip, cutout);
            if (wantHits && gr.TouchTarget && touchable) b.Hits.Add(new HitEntry(gr, rect, flat, hasClip, clip, b.View, cutout));
        }
        if (clips)
        {
            if (!flattened) flat = b.View.Flatten(world);
            var own = Bounds(rect, flat);
            // Nested clips can only shrink the region. The clip is an axis-aligned box, so a
            // rotated rect clips by its bounding box.
            clip = hasClip ? clip.Intersect(own) : own;
            hasClip = true;
        }
        var children = e.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Entity;
            // A nested layer that overrides sorting is sorted on its own but keeps the view,
            // alpha, clip, touch state and cutout reached here. A nested layer without the
            // override is walked in place like any other entity.
            if (child.GetComponent<Layer>() is { Enabled: true, OverrideSorting: true } nested)
            {
                // Tested here although Walk tests it too, since a bucket that stays empty would
                // still add a pass.
                if (child.ActiveSelf && !child.Dead) AddBucket(nested, b.View, child, world, rect, alpha, hasClip, clip, touchable, cutout);
                continue;
            }
            Walk(b, child, world, rect, alpha, hasClip, clip, touchable, cutout);
        }
    }

    /// <summary>
    /// All four corners are needed, because under rotation or mirroring any of them can be the
    /// extreme one.
    /// </summary>
    static Rect Bounds(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var p = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        var q = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, c), Vector2.Min(p, q)), Vector2.Max(Vector2.Max(a, c), Vector2.Max(p, q)));
    }

    void EmitGraphic(Bucket b, Graphic gr, Rect rect, Matrix3x2 flat, float alpha, bool hasClip, Rect clip, Cutout cutout)
    {
        var color = gr.Color.WithAlpha(gr.Color.A * alpha);
        var item = new DrawItem
        {
            Graphic = gr,
            Quad = rect,
            World = flat,
            Color = color,
            HasClip = hasClip,
            Clip = clip,
            Material = gr.Material,
            Effects = Effects(gr.Entity, alpha),
            HasCutout = cutout.Active,
            CutoutQuad = cutout.Quad,
            CutoutWorld = cutout.World,
            Text = "",
            Runs = Array.Empty<TextRun>(),
        };
        switch (gr)
        {
            case Label label:
                item.Kind = DrawItemKind.Text;
                item.Text = label.PlainText;
                item.Runs = label.Runs;
                item.FontSize = label.FontSize;
                item.Font = label.Font;
                item.Alignment = label.Alignment;
                item.Wrap = label.Wrap;
                item.LineSpacing = label.LineSpacing;
                b.Items.Add(item);
                break;
            case Image image:
                // Marks where this image's items begin, so that CutAround replaces only those; a
                // sliced image may have added up to nine.
                int first = b.Items.Count;
                EmitImage(b.Items, image, item);
                if (cutout.Active) CutAround(b.Items, first, cutout);
                break;
            default:
                b.Items.Add(item);
                break;
        }
    }

    static void EmitImage(List<DrawItem> items, Image image, DrawItem item)
    {
        var sprite = image.Sprite;
        var rect = item.Quad;
        if (sprite == null)
        {
            item.Opaque = item.Color.A >= 1f && item.Material == null;
            items.Add(item);
            return;
        }
        item.Texture = sprite.Texture;
        // Speaks for the tint and material only; the texture's own alpha is not looked at here.
        item.Opaque = item.Color.A >= 1f && item.Material == null;
        var src = sprite.SourceRect;
        // Slicing takes precedence, so FillAmount has no effect on a sliced sprite with a border.
        if (image.Sliced && sprite.Border != Vector4.Zero)
        {
            EmitSliced(items, item, sprite, rect);
            return;
        }
        if (image.FillAmount < 1)
        {
            float f = image.FillAmount;
            if (image.FillMethod == FillMethod.Horizontal)
            {
                rect = rect with { Width = rect.Width * f };
                src = src with { Width = src.Width * f };
            }
            else
            {
                rect = rect with { Height = rect.Height * f };
                // The lower part of the quad is kept, and source rows run top-down, so the upper
                // share of the source is skipped. With a fill of 0.25, a source at Y 0 and height
                // 100 becomes Y 75 and height 25.
                src = new Rect(src.X, src.Y + src.Height * (1 - f), src.Width, src.Height * f);
            }
        }
        item.Quad = rect;
        item.SourceRect = src;
        items.Add(item);
    }

    static void EmitSliced(List<DrawItem> items, DrawItem item, Sprite sprite, Rect rect)
    {
        var src = sprite.SourceRect;
        var bd = sprite.Border; // left, bottom, right, top in pixels
        float k = 100f / sprite.PixelsPerUnit;
        float bl = bd.X * k, bb = bd.Y * k, br = bd.Z * k, bt = bd.W * k;
        // Borders too wide for the rect shrink in proportion: 30 + 30 in a width of 40 become 20 +
        // 20. The middle column is then 0 wide and gets skipped below. Source borders keep their
        // size.
        if (bl + br > rect.Width && bl + br > 0) { float s = rect.Width / (bl + br); bl *= s; br *= s; }
        if (bb + bt > rect.Height && bb + bt > 0) { float s = rect.Height / (bb + bt); bb *= s; bt *= s; }
        Span<float> qx = [rect.XMin, rect.XMin + bl, rect.XMax - br, rect.XMax];
        Span<float> qy = [rect.YMin, rect.YMin + bb, rect.YMax - bt, rect.YMax];
        Span<float> ux = [src.X, src.X + bd.X, src.XMax - bd.Z, src.XMax];
        // Texture rows run top-down, so the quad's bottom row samples the source's last rows.
        Span<float> vy = [src.YMax, src.YMax - bd.Y, src.Y + bd.W, src.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float qw = qx[col + 1] - qx[col], qh = qy[row + 1] - qy[row];
                float sw = ux[col + 1] - ux[col], sh = vy[row] - vy[row + 1];
                if (qw <= 0 || qh <= 0 || sw <= 0 || sh <= 0) continue;
                var piece = item;
                piece.Quad = new Rect(qx[col], qy[row], qw, qh);
                piece.SourceRect = new Rect(ux[col], vy[row + 1], sw, sh);
                items.Add(piece);
            }
        }
    }

    /// <summary>
    /// Where picture and hole are both unrotated, replaces the items from <paramref name="first"/> on by the up to four
    /// pieces around the hole, so the host needs no stencil; otherwise the items keep HasCutout for the host.
    /// </summary>
    static void CutAround(List<DrawItem> items, int first, Cutout cutout)
    {
        // A turned hole cannot be cut into upright rectangles, so the items are left as they are.
        if (!AxisAligned(cutout.World)) return;
        var hole = Bounds(cutout.Quad, cutout.World);
        var pieces = new List<DrawItem>();
        for (int i = first; i < items.Count; i++)
        {
            var item = items[i];
            if (!AxisAligned(item.World) || !Matrix3x2.Invert(item.World, out var inv))
            {
                pieces.Add(item);
                continue;
            }
            var q = item.Quad;
            // The hole is brought into the item's own space, where its quad is defined, and
            // limited to that quad.
            var h = Bounds(hole, inv).Intersect(q);
            // Cleared before the pieces are made from the item, so that they do not ask for the
            // cutout again.
            item.HasCutout = false;
            if (h.Width <= 0 || h.Height <= 0)
            {
                pieces.Add(item);
                continue;
            }
            // Below and above take the full width, left and right only the hole's height, so no
            // two pieces overlap and see-through colours are not blended twice. A 20x20 hole amid
            // a 100x100 quad gives two 100x40 and two 40x20 pieces.
            AddPiece(pieces, item, new Rect(q.X, q.Y, q.Width, h.YMin - q.Y));             // below
            AddPiece(pieces, item, new Rect(q.X, h.YMax, q.Width, q.YMax - h.YMax));       // above
            AddPiece(pieces, item, new Rect(q.X, h.YMin, h.XMin - q.X, h.Height));         // left
            AddPiece(pieces, item, new Rect(h.XMax, h.YMin, q.XMax - h.XMax, h.Height));   // right
        }
        items.RemoveRange(first, items.Count - first);
        items.AddRange(pieces);
    }

    /// <summary>
    /// An exact test: mirroring and scaling pass, but a quarter turn does not.
    /// </summary>
    static bool AxisAligned(Matrix3x2 m) => m.M12 == 0 && m.M21 == 0;

    static void AddPiece(List<DrawItem> into, DrawItem item, Rect part)
    {
        // Drops the empty strips left where the hole reaches an edge; a hole covering the whole
        // quad leaves nothing to draw.
        if (part.Width <= 0 || part.Height <= 0) return;
        var q = item.Quad;
        var src = item.SourceRect;
        var piece = item;
        piece.Quad = part;
        // Takes the matching share of the source, measured from the top vertically. For a quad 100
        // high over a source 50 high, the part from 0 to 40 starts (100 - 40) / 100 * 50 = 30 rows
        // down and is 20 high.
        piece.SourceRect = new Rect(
            src.X + (part.X - q.X) / q.Width * src.Width,
            src.Y + (q.YMax - part.YMax) / q.Height * src.Height,
            part.Width / q.Width * src.Width,
            part.Height / q.Height * src.Height);
        into.Add(piece);
    }

    // Effect arrays handed out by the last drawing walk, by length, reused by the next one (the host has drawn the
    // list in between), so a frame of outlined texts allocates nothing.
    readonly List<TextEffect[]>[] effectPool = [new(), new(), new(), new()];
    /// <summary>
    /// Counts, per array length, how many pooled arrays the current drawing walk has handed out.
    /// </summary>
    readonly int[] effectsUsed = new int[4];

    TextEffect[]? Effects(Entity e, float alpha)
    {
        int count = 0;
        foreach (var c in e.Components)
            if (c is TextShadow { Enabled: true }) count++;
        if (count == 0) return null;
        TextEffect[] found;
        // Lengths beyond the pooled ones get a fresh array each time.
        if (count > effectPool.Length) found = new TextEffect[count];
        else
        {
            var pool = effectPool[count - 1];
            // Each call needs an array of its own, as the draw list keeps them all. The third
            // request for length 2 takes index 2 of that pool, which grows when it has no such
            // entry yet.
            int used = effectsUsed[count - 1]++;
            if (used == pool.Count) pool.Add(new TextEffect[count]);
            found = pool[used];
        }
        int i = 0;
        // The same test as in the count above, so every slot is overwritten and nothing remains
        // from an earlier walk.
        foreach (var c in e.Components)
            if (c is TextShadow { Enabled: true } s) found[i++] = new TextEffect(s is TextOutline, s.Color.WithAlpha(s.Color.A * alpha), s.Distance);
        return found;
    }
}

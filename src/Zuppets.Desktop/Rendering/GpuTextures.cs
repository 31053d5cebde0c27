using Microsoft.Xna.Framework.Graphics;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Time;
using EngineTexture = Zuppets.Engine.Rendering.Texture;

namespace Zuppets.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures: made on first use once the pixels are decoded, refreshed when a texture's
/// version changes, freed when unused. New pictures go up a few megabytes a frame, so a scene start never stalls one
/// frame on all of its pages; the game's copy of a reloadable texture's pixels is given up soon after its upload.
/// Pictures a screen holds (<see cref="PictureHold"/>) go up before they are drawn and stay while held.
/// </summary>
internal sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    /// <summary>Game frames (ten seconds; a fast run draws only some of them) a texture may go undrawn before it is freed.</summary>
    private const int UnusedFramesBeforeFree = 600;

    /// <summary>Bytes of first uploads a frame may start after its first one.</summary>
    private const int UploadBudgetBytes = 8 * 1024 * 1024;

    /// <summary>Frames the pixels stay after upload: none past it, as the texture's cell map outlives them.</summary>
    private const int FramesBeforeDrop = 1;

    private sealed class Entry
    {
        public EngineTexture Source;
        public Texture2D Gpu;
        public int LastUsed;
        public int DropAt = -1;
    }

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> stale = new();
    private readonly List<Entry> dropping = new();
    // Textures asked for that are not up yet, with the frame they were last asked for.
    private readonly Dictionary<EngineTexture, int> asked = new();
    // Scratch list for going through the asked textures.
    private readonly List<EngineTexture> scratch = new();

    /// <summary>Frames a texture asked for once and not since keeps its decoded pixels (it left the screen before going up).</summary>
    private const int FramesBeforeForget = 30;
    private int frame;
    private int uploadedThisFrame, waitingThisFrame;
    private int sweepAt = -1, sweepSince, lastUpload = -1, checkedAt;

    /// <summary>
    /// Frames after a change of scene at which what the new scene has not drawn is freed: the old scene's objects are
    /// gone by then, so only its textures are left undrawn (a picture the new scene shows later simply goes up again).
    /// </summary>
    private const int SweepDelayFrames = 1;

    /// <summary>Frames without an upload after which the pictures of the moment count as up, and decode buffers are let go.</summary>
    private const int QuietFrames = 10;

    /// <summary>Bytes of pixels on the graphics side (in the process itself with a software driver).</summary>
    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (Entry entry in entries.Values)
                sum += (long)entry.Gpu.Width * entry.Gpu.Height * 4;
            return sum;
        }
    }

    public int Count => entries.Count;

    /// <summary>Bytes of pixels the last finished frame uploaded.</summary>
    public int UploadedLastFrame { get; private set; }

    /// <summary>The GPU copy, or null while its pixels are decoded or its upload waits for a later frame.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture.Id, out Entry entry))
        {
            if (!texture.TryGetPixels(out _) || !UploadAllowed(texture.ByteCount))
            {
                waitingThisFrame++;
                asked[texture] = frame;
                return null;
            }
            asked.Remove(texture);
            entry = new Entry { Source = texture, Gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color) };
            entries.Add(texture.Id, entry);
        }
        // A new copy has no version of the pixels yet (the texture's host version is -1 until its first upload).
        if (texture.HostVersion != texture.Version && texture.TryGetPixels(out byte[] fresh))
        {
            // Both sides are premultiplied RGBA8888, top row first: the bytes go up as they are (the buffer may be longer).
            entry.Gpu.SetData(fresh, 0, texture.ByteCount);
            uploadedThisFrame += texture.ByteCount;
            lastUpload = frame;
            texture.HostVersion = texture.Version;
            if (texture.Reloadable)
            {
                entry.DropAt = frame + FramesBeforeDrop;
                dropping.Add(entry);
            }
        }
        entry.LastUsed = Time.FrameCount;
        return entry.Gpu;
    }

    /// <summary>
    /// A new scene has come in: a few frames on, every texture it has not drawn (the old scene's) is freed, so
    /// memory does not pile up from one scene to the next.
    /// </summary>
    public void SceneChanged()
    {
        sweepSince = Time.FrameCount;
        sweepAt = frame + SweepDelayFrames;
    }

    /// <summary>Called after drawing: what screens hold goes up too, within the frame's upload budget, and stays.</summary>
    public void UploadHeld(IReadOnlyList<EngineTexture> held)
    {
        for (int i = 0; i < held.Count; i++)
            Get(held[i]);
    }

    // Until the old scene's textures are freed, the new scene's wait (under the loading screen), so the two scenes'
    // pictures are never on the graphics side together.
    private bool UploadAllowed(int bytes) =>
        frame >= sweepAt && (uploadedThisFrame == 0 || uploadedThisFrame + bytes <= UploadBudgetBytes);

    /// <summary>Called once a frame after drawing: gives up uploaded pixels and frees what no frame drew for a while.</summary>
    /// <returns>Whether this is one of the moments (a change of scene, uploads done) that suit tidying memory.</returns>
    public SceneTidy EndFrame()
    {
        EngineTexture.HostWaiting = waitingThisFrame;
        EngineTexture.HostFrames++;
        waitingThisFrame = 0;
        UploadedLastFrame = uploadedThisFrame;
        uploadedThisFrame = 0;
        frame++;
        for (int i = dropping.Count - 1; i >= 0; i--)
        {
            if (dropping[i].DropAt > frame)
                continue;
            dropping[i].Source.DropPixels();
            dropping.RemoveAt(i);
        }
        ForgetUnasked();
        bool sweep = frame == sweepAt, settled = lastUpload >= 0 && frame == lastUpload + QuietFrames;
        SceneTidy moment = sweep ? SceneTidy.OldSceneGone : settled ? SceneTidy.UploadsDone : SceneTidy.None;
        if (Time.FrameCount - checkedAt < 60 && !sweep)
            return moment;
        checkedAt = Time.FrameCount;
        stale.Clear();
        foreach ((int id, Entry entry) in entries)
        {
            if (Time.FrameCount - entry.LastUsed > UnusedFramesBeforeFree || (sweep && entry.LastUsed < sweepSince))
                stale.Add(id);
        }
        foreach (int id in stale)
        {
            entries[id].Source.HostVersion = -1;
            entries[id].Gpu.Dispose();
            dropping.Remove(entries[id]);
            entries.Remove(id);
        }
        if (sweep)
            UploadAskedIn(frame - 1);
        return moment;
    }

    // What the new scene asked for in its first frame goes up at its end, once the old scene's textures are gone.
    private void UploadAskedIn(int askedFrame)
    {
        scratch.Clear();
        foreach ((EngineTexture texture, int at) in asked)
        {
            if (at == askedFrame)
                scratch.Add(texture);
        }
        foreach (EngineTexture texture in scratch)
            Get(texture);
    }

    // A picture that left the screen before it went up gives its decoded pixels (a pooled buffer) back.
    private void ForgetUnasked()
    {
        scratch.Clear();
        foreach ((EngineTexture texture, int at) in asked)
        {
            if (frame - at > FramesBeforeForget)
                scratch.Add(texture);
        }
        foreach (EngineTexture texture in scratch)
        {
            texture.DropPixels();
            asked.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
        {
            entry.Source.HostVersion = -1;
            entry.Gpu.Dispose();
        }
        entries.Clear();
    }
}

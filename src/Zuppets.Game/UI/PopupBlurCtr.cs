using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Time;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.UI;

/// <summary>
/// A blurred, tinted backdrop of the picture beneath: the blur grows and the tint drifts a little each frame.
/// The backdrop material gets "_Color" and "_Size"; the blurred copy itself is made on the CPU from a shrunk
/// copy of <see cref="source"/>, so no shader is needed.
/// </summary>
public class PopupBlurCtr : Behaviour
{
    static readonly Color TargetColor = new(0.1f, 0.1f, 0.1f, 0f);
    const float TargetSize = 3f;
    const float Step = 0.025f;
    const int ShrinkFactor = 8;
    /// <summary>Blur radius in shrunk pixels per unit of <see cref="size"/>.</summary>
    const float RadiusPerSize = 1.5f;

    public Material mat;
    public Color col = Color.White;
    public float size;
    public bool able;
    /// <summary>The picture beneath that the backdrop shows blurred.</summary>
    public Image source;
    /// <summary>The backdrop's own picture.</summary>
    public Image img;

    int started_frame, shown_radius = -1;
    Sprite shrunk_of;
    byte[] shrunk;
    int shrunk_w, shrunk_h;
    Texture blurred;

    protected override void OnStart()
    {
        size = 1;
        Write();
        started_frame = Time.FrameCount;
        able = true;
    }

    protected override void OnUpdate()
    {
        // The backdrop starts moving from the frame after it appeared.
        if (!able || Time.FrameCount == started_frame) return;
        col = Color.Lerp(col, TargetColor, Step);
        size += (TargetSize - size) * Step;
        Write();
    }

    public void SetColor(float r, float g, float b, float a)
    {
        col = new Color(r, g, b, a);
        Write();
    }

    void Write()
    {
        mat?.SetColor("_Color", col);
        mat?.SetFloat("_Size", size);
        if (img == null) return;
        // The tint's alpha is its strength: (1,1,1,1) shows the plain blur, and the drift toward alpha 0
        // never sinks the stage into black.
        var tint = Color.Lerp(Color.White, col, col.A);
        img.Color = new Color(tint.R, tint.G, tint.B, 1f);
        Refresh();
    }

    void Refresh()
    {
        Sprite beneath = source?.Sprite;
        if (beneath == null) return;
        if (beneath != shrunk_of)
        {
            // A picture whose pixels were given up after upload is decoded again on a worker thread, not here: the
            // blur comes a frame or two later instead of the frame stalling.
            if (!beneath.Texture.TryGetPixels(out _)) return;
            shrunk = BoxBlur.Shrink(beneath, ShrinkFactor, out shrunk_w, out shrunk_h);
            // Drawn already, the picture needs its pixels no longer (the graphics side has them).
            if (beneath.Texture.IsUp) beneath.Texture.DropPixels();
            shrunk_of = beneath;
            blurred = new Texture("popup_blur", shrunk_w, shrunk_h, shrunk);
            img.Sprite = new Sprite("popup_blur", blurred);
            shown_radius = -1;
        }
        int radius = (int)MathF.Round(size * RadiusPerSize);
        if (radius == shown_radius) return;
        blurred.SetPixels(BoxBlur.Blur(shrunk, shrunk_w, shrunk_h, radius));
        shown_radius = radius;
    }
}

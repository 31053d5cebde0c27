using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Time;

namespace Zuppets.Game.UI;

/// <summary>
/// A blurred, tinted backdrop of whatever lies beneath: the blur grows and the tint darkens a little each
/// frame, written to the backdrop material's "_Color" and "_Size".
/// </summary>
public class PopupBlurCtr : Behaviour
{
    static readonly Color TargetColor = new(0.1f, 0.1f, 0.1f, 0f);
    const float TargetSize = 3f;
    const float Step = 0.025f;

    public Material mat;
    public Color col = Color.White;
    public float size;
    public bool able;
    int started_frame;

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
        mat.SetColor("_Color", col);
        mat.SetFloat("_Size", size);
    }
}

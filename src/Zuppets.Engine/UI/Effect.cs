using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.UI;

/// <summary>A flip-book effect: plays its frames on the image of its object while shown, from the start each time it is shown.</summary>
public sealed class Effect : Behaviour
{
    float clock;

    public Sprite[] Frames { get; set; } = [];

    public float FramesPerSecond { get; set; } = 12f;

    public bool Loop { get; set; } = true;

    protected internal override void OnEnable()
    {
        clock = 0;
        Show();
    }

    protected internal override void OnUpdate()
    {
        clock += Time.Time.Delta;
        Show();
    }

    void Show()
    {
        if (Frames.Length == 0 || Entity.GetComponent<Image>() is not { } image) return;
        int frame = (int)(clock * FramesPerSecond);
        image.Sprite = Frames[Loop ? frame % Frames.Length : Math.Min(frame, Frames.Length - 1)];
    }
}

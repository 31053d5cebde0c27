using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Figures;

/// <summary>
/// A character figure inside a UI layer: builds one image per rig part under its object, plays named animations
/// (non-looping ones hold their last pose), cross-fades from the current pose over a mix time, and queues the next.
/// </summary>
public sealed class Figure : Behaviour
{
    readonly List<(string Name, bool Loop, float Mix)> queue = new();
    readonly List<(FigurePart Part, UiRect Rect)> parts = new();
    FigureData? built;
    FigureAnimation? current;
    FigurePose[] mixFrom = [];
    // The current animation's track of each part (null: the part keeps its setup pose), and the pose written each frame.
    FigureTrack?[] partTracks = [];
    FigurePose[] sampled = [];
    float time, mixDuration, mixClock;

    public FigureData? Data { get; set; }

    public FigureMaterial? Material { get; set; }

    public string? CurrentAnimation => current?.Name;

    public bool Loop { get; private set; }

    /// <summary>Drawing order among the layer's other drawings (a nested layer of its own).</summary>
    public int DrawingOrder
    {
        get => Entity.GetComponent<Layer>()?.SortingOrder ?? 0;
        set
        {
            var layer = Entity.GetComponent<Layer>() ?? Entity.AddComponent<Layer>();
            layer.OverrideSorting = true;
            layer.SortingOrder = value;
        }
    }

    /// <summary>Rebuilds the parts from the current data and material, in the setup pose, with no animation.</summary>
    public void Reinitialize()
    {
        foreach (var (_, rect) in parts)
        {
            rect.Entity.SetActive(false);
            Entity.Destroy(rect.Entity);
        }
        parts.Clear();
        queue.Clear();
        current = null;
        mixDuration = 0;
        built = Data;
        if (Data == null) return;
        foreach (var part in Data.Parts)
        {
            var e = new Entity(part.Name, Transform);
            var image = e.AddComponent<Image>();
            image.TouchTarget = false;
            image.Sprite = Material != null && Material.Sprites.TryGetValue(part.Name, out var s) ? s : part.Sprite;
            image.SetNativeSize();
            parts.Add((part, e.Transform));
        }
        Apply(Data.Parts.Select(p => p.Setup).ToArray());
    }

    /// <summary>Plays an animation now, blending from the current pose over mix seconds; unknown names are logged and ignored.</summary>
    public void SetAnimation(string name, bool loop, float mix = 0)
    {
        EnsureBuilt();
        if (Find(name) is not { } anim) return;
        queue.Clear();
        Begin(anim, loop, mix);
    }

    /// <summary>Plays an animation after the current one ends (at once when none plays).</summary>
    public void AddAnimation(string name, bool loop, float mix = 0)
    {
        EnsureBuilt();
        if (Find(name) is null) return;
        if (current == null) Begin(Find(name)!, loop, mix);
        else queue.Add((name, loop, mix));
    }

    protected internal override void OnCreate() => EnsureBuilt();

    protected internal override void OnUpdate()
    {
        if (current == null || built == null) return;
        time += Time.Time.Delta;
        mixClock += Time.Time.Delta;
        if (time >= current.Duration && queue.Count > 0)
        {
            var (name, loop, mix) = queue[0];
            queue.RemoveAt(0);
            Begin(Find(name)!, loop, mix);
        }
        Apply(SamplePose());
    }

    void EnsureBuilt()
    {
        if (built != Data) Reinitialize();
    }

    FigureAnimation? Find(string name)
    {
        if (Data != null && Data.Animations.TryGetValue(name, out var anim)) return anim;
        Log.Info($"figure {Data?.Name ?? "(none)"}: no animation {name}; keeping {current?.Name ?? "the setup pose"}");
        return null;
    }

    void Begin(FigureAnimation anim, bool loop, float mix)
    {
        mixFrom = parts.Select(p => new FigurePose(new Vector2(p.Rect.AnchoredPosition.X, p.Rect.AnchoredPosition.Y), p.Rect.LocalEuler.Z,
            new Vector2(p.Rect.LocalScale.X, p.Rect.LocalScale.Y))).ToArray();
        current = anim;
        partTracks = parts.Select(p => anim.Tracks.FirstOrDefault(tr => tr.Part == p.Part.Name)).ToArray();
        if (sampled.Length != parts.Count) sampled = new FigurePose[parts.Count];
        Loop = loop;
        time = 0;
        mixDuration = mix;
        mixClock = 0;
        Apply(SamplePose());
    }

    FigurePose[] SamplePose()
    {
        var anim = current!;
        float t = Loop && anim.Duration > 0 ? time % anim.Duration : MathF.Min(time, anim.Duration);
        for (int i = 0; i < parts.Count; i++)
        {
            var track = partTracks[i];
            sampled[i] = track != null ? track.Sample(t) : parts[i].Part.Setup;
            if (mixClock < mixDuration && i < mixFrom.Length) sampled[i] = FigurePose.Lerp(mixFrom[i], sampled[i], mixClock / mixDuration);
        }
        return sampled;
    }

    void Apply(FigurePose[] pose)
    {
        for (int i = 0; i < parts.Count && i < pose.Length; i++)
        {
            var rect = parts[i].Rect;
            rect.AnchoredPosition = pose[i].Position;
            rect.LocalEuler = new Vector3(0, 0, pose[i].Rotation);
            rect.LocalScale = new Vector3(pose[i].Scale, 1);
        }
    }
}

namespace Zuppets.Art.People;

/// <summary>A part of a character rig: its sprite part name, parent part ("" for the root), joint position relative to the parent (pixels, y up) and drawing order.</summary>
public sealed record RigPart(string Part, string Parent, float X, float Y, int Order);

/// <summary>A key of a part's track: time (s), rotation about its joint (degrees, counter-clockwise with y up), offset of the joint (pixels, y up) and vertical stretch.</summary>
public sealed record RigKey(float Time, float Rotation, float X = 0, float Y = 0, float StretchY = 1);

/// <summary>Where a part's picture sits at a moment: its centre relative to the hip (pixels, y up), rotation (degrees, counter-clockwise) and vertical stretch.</summary>
public readonly record struct PartPose(string Part, float X, float Y, float Rotation, float StretchY);

/// <summary>A named animation: length, whether it loops, and keys per part.</summary>
public sealed record RigAnimation(string Name, float Duration, bool Loop, IReadOnlyDictionary<string, RigKey[]> Tracks);

/// <summary>The one rig all characters share, and its named animations ("Idle1", "Jump", "Clear", "Fail", "Walk").</summary>
public static class FigureRig
{
    /// <summary>Parts in drawing order, back to front; joints are relative to the parent (the hip for the body and legs).</summary>
    public static readonly RigPart[] Parts =
    [
        new("hair", "head", 0, 0, 0),
        new("leg_l", "", -18, 4, 1),
        new("leg_r", "", 18, 4, 2),
        new("body", "", 0, 0, 3),
        new("arm_l", "body", -46, 84, 4),
        new("arm_r", "body", 46, 84, 5),
        new("head", "body", 0, 96, 6),
        new("acc", "head", 0, 0, 7),
    ];

    public static PersonPainter.PartBox Box(string part) => part switch
    {
        "hair" or "head" or "acc" => PersonPainter.HeadBox,
        "body" => PersonPainter.BodyBox,
        "arm_l" or "arm_r" => PersonPainter.ArmBox,
        _ => PersonPainter.LegBox,
    };

    /// <summary>
    /// Every part's picture pose at a time of an animation (null: the rest pose), following the parents: a part turns
    /// about its own joint and carries its children with it, and a stretched parent moves its children's joints.
    /// </summary>
    public static PartPose[] Solve(RigAnimation? anim, float time)
    {
        var joints = new Dictionary<string, (float X, float Y, float Rot, float Stretch)>();
        var poses = new PartPose[Parts.Length];
        for (int i = 0; i < Parts.Length; i++) poses[i] = SolvePart(Parts[i], anim, time, joints);
        return poses;
    }

    private static PartPose SolvePart(RigPart part, RigAnimation? anim, float time, Dictionary<string, (float X, float Y, float Rot, float Stretch)> joints)
    {
        var key = anim == null ? new RigKey(time, 0) : Sample(anim, part.Part, time);
        var (px, py, prot, pstretch) = (0f, 0f, 0f, 1f);
        if (part.Parent != "")
        {
            if (!joints.ContainsKey(part.Parent)) SolvePart(Array.Find(Parts, p => p.Part == part.Parent)!, anim, time, joints);
            (px, py, prot, pstretch) = joints[part.Parent];
        }
        var (ox, oy) = Turn(part.X + key.X, (part.Y + key.Y) * pstretch, prot);
        float jx = px + ox, jy = py + oy, rot = prot + key.Rotation;
        joints[part.Part] = (jx, jy, rot, key.StretchY);
        var box = Box(part.Part);
        // The picture's centre seen from its joint, in y-up pixels.
        var (cx, cy) = Turn(box.Width / 2f - box.JointX, (box.JointY - box.Height / 2f) * key.StretchY, rot);
        return new PartPose(part.Part, jx + cx, jy + cy, rot, key.StretchY);
    }

    private static (float X, float Y) Turn(float x, float y, float degrees)
    {
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return (x * c - y * s, x * s + y * c);
    }

    /// <summary>A track's value at a time, blended linearly between keys; a part without a track rests.</summary>
    public static RigKey Sample(RigAnimation anim, string part, float time)
    {
        if (!anim.Tracks.TryGetValue(part, out var keys) || keys.Length == 0) return new RigKey(time, 0);
        if (time <= keys[0].Time) return keys[0] with { Time = time };
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1]; var b = keys[i];
            float t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1;
            return new RigKey(time, a.Rotation + (b.Rotation - a.Rotation) * t, a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.StretchY + (b.StretchY - a.StretchY) * t);
        }
        return keys[^1] with { Time = time };
    }

    private static RigKey[] K(params RigKey[] keys) => keys;

    public static readonly RigAnimation[] Animations =
    [
        new("Idle1", 1.6f, true, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0), new(0.8f, 0, 0, 0, 0.97f), new(1.6f, 0)),
            ["head"] = K(new(0, -3), new(0.8f, 3, 0, -3), new(1.6f, -3)),
            ["arm_l"] = K(new(0, -8), new(0.8f, -14), new(1.6f, -8)),
            ["arm_r"] = K(new(0, 8), new(0.8f, 14), new(1.6f, 8)),
        }),
        new("Jump", 0.6f, false, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0, 0, 0, 0.9f), new(0.3f, 0, 0, 60, 1.06f), new(0.6f, 0)),
            ["arm_l"] = K(new(0, -10), new(0.3f, -150), new(0.6f, -10)),
            ["arm_r"] = K(new(0, 10), new(0.3f, 150), new(0.6f, 10)),
            ["leg_l"] = K(new(0, 0), new(0.3f, 20, 0, 60), new(0.6f, 0)),
            ["leg_r"] = K(new(0, 0), new(0.3f, -20, 0, 60), new(0.6f, 0)),
        }),
        new("Clear", 1.2f, false, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0), new(0.3f, 0, 0, 40), new(0.6f, 0), new(0.9f, 0, 0, 30), new(1.2f, 0)),
            ["arm_l"] = K(new(0, -10), new(0.2f, -160), new(1.0f, -170), new(1.2f, -10)),
            ["arm_r"] = K(new(0, 10), new(0.2f, 160), new(1.0f, 170), new(1.2f, 10)),
            ["head"] = K(new(0, 0), new(0.6f, 8), new(1.2f, 0)),
        }),
        new("Fail", 1.2f, false, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0), new(0.4f, 0, 0, 0, 0.92f), new(1.2f, 0)),
            ["head"] = K(new(0, 0), new(0.4f, -14, 0, -8), new(0.9f, -10, 0, -6), new(1.2f, 0)),
            ["arm_l"] = K(new(0, -8), new(0.4f, -2), new(1.2f, -8)),
            ["arm_r"] = K(new(0, 8), new(0.4f, 2), new(1.2f, 8)),
        }),
        new("Walk", 0.6f, true, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0), new(0.15f, 0, 0, 6), new(0.3f, 0), new(0.45f, 0, 0, 6), new(0.6f, 0)),
            ["leg_l"] = K(new(0, 25), new(0.3f, -25), new(0.6f, 25)),
            ["leg_r"] = K(new(0, -25), new(0.3f, 25), new(0.6f, -25)),
            ["arm_l"] = K(new(0, -25), new(0.3f, 25), new(0.6f, -25)),
            ["arm_r"] = K(new(0, 25), new(0.3f, -25), new(0.6f, 25)),
        }),
    ];
}

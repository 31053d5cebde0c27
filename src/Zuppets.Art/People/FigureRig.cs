namespace Zuppets.Art.People;

/// <summary>A part of a character rig: its sprite part name, parent part ("" for the root), joint position relative to the parent (pixels, y up) and drawing order.</summary>
public sealed record RigPart(string Part, string Parent, float X, float Y, int Order);

/// <summary>A key of a part's track: time (s), rotation (degrees), offset (pixels, y up) and vertical stretch.</summary>
public sealed record RigKey(float Time, float Rotation, float X = 0, float Y = 0, float StretchY = 1);

/// <summary>A named animation: length, whether it loops, and keys per part.</summary>
public sealed record RigAnimation(string Name, float Duration, bool Loop, IReadOnlyDictionary<string, RigKey[]> Tracks);

/// <summary>The one rig all characters share, and its named animations ("Idle1", "Jump", "Clear", "Fail", "Walk").</summary>
public static class FigureRig
{
    /// <summary>Parts in drawing order, back to front; joints are relative to the parent (the hip for the body and legs).</summary>
    public static readonly RigPart[] Parts =
    [
        new("hair", "body", 0, 96, 0),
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

    /// <summary>A part's joint relative to the hip at rest, following its parents.</summary>
    public static (float X, float Y) Absolute(string part)
    {
        float x = 0, y = 0;
        for (var p = Array.Find(Parts, q => q.Part == part); p != null; p = Array.Find(Parts, q => q.Part == p.Parent))
        {
            x += p.X; y += p.Y;
        }
        return (x, y);
    }

    private static RigKey[] K(params RigKey[] keys) => keys;

    public static readonly RigAnimation[] Animations =
    [
        new("Idle1", 1.6f, true, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0), new(0.8f, 0, 0, 0, 0.97f), new(1.6f, 0)),
            ["head"] = K(new(0, -3), new(0.8f, 3, 0, -3), new(1.6f, -3)),
            ["arm_l"] = K(new(0, 8), new(0.8f, 14), new(1.6f, 8)),
            ["arm_r"] = K(new(0, -8), new(0.8f, -14), new(1.6f, -8)),
        }),
        new("Jump", 0.6f, false, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0, 0, 0, 0.9f), new(0.3f, 0, 0, 60, 1.06f), new(0.6f, 0)),
            ["arm_l"] = K(new(0, 10), new(0.3f, 150), new(0.6f, 10)),
            ["arm_r"] = K(new(0, -10), new(0.3f, -150), new(0.6f, -10)),
            ["leg_l"] = K(new(0, 0), new(0.3f, 20, 0, 60), new(0.6f, 0)),
            ["leg_r"] = K(new(0, 0), new(0.3f, -20, 0, 60), new(0.6f, 0)),
        }),
        new("Clear", 1.2f, false, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0), new(0.3f, 0, 0, 40), new(0.6f, 0), new(0.9f, 0, 0, 30), new(1.2f, 0)),
            ["arm_l"] = K(new(0, 10), new(0.2f, 160), new(1.0f, 170), new(1.2f, 10)),
            ["arm_r"] = K(new(0, -10), new(0.2f, -160), new(1.0f, -170), new(1.2f, -10)),
            ["head"] = K(new(0, 0), new(0.6f, 8), new(1.2f, 0)),
        }),
        new("Fail", 1.2f, false, new Dictionary<string, RigKey[]>
        {
            ["body"] = K(new(0, 0), new(0.4f, 0, 0, 0, 0.92f), new(1.2f, 0)),
            ["head"] = K(new(0, 0), new(0.4f, -14, 0, -8), new(0.9f, -10, 0, -6), new(1.2f, 0)),
            ["arm_l"] = K(new(0, 8), new(0.4f, 2), new(1.2f, 8)),
            ["arm_r"] = K(new(0, -8), new(0.4f, -2), new(1.2f, -8)),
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

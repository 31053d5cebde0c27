using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Tweens;

/// <summary>Fades and colour tweens of pictures, texts, text effects and alpha groups, targeting the component.</summary>
public static partial class Tweens
{
    /// <summary>Alpha of a picture or a text; the colour channels are left to other tweens.</summary>
    public static Tween FadeTo(this Graphic g, float end, float duration) =>
        On(g, () => To(() => g.Alpha, a => g.Alpha = a, end, duration));

    /// <summary>Alpha of a text outline or shadow.</summary>
    public static Tween FadeTo(this TextShadow effect, float end, float duration) =>
        On(effect, () => To(() => effect.Alpha, a => effect.Alpha = a, end, duration));

    /// <summary>Alpha of a group, which multiplies everything beneath it.</summary>
    public static Tween FadeTo(this Group group, float end, float duration) =>
        On(group, () => To(() => group.Alpha, a => group.Alpha = a, end, duration));

    /// <summary>Colour of a picture or a text, alpha included.</summary>
    public static Tween ColorTo(this Graphic g, Color end, float duration) =>
        On(g, () => To(() => g.Color, c => g.Color = c, end, duration));
}

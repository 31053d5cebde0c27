using SkiaSharp;

namespace Zuppets.Art.Creatures;

/// <summary>Silhouettes a creature's body can take.</summary>
public enum BodyShape { Round, Bean, Pear, Drop, Star, Cloud, Mochi, Egg, Bell, Heart, Square, Ghost }

/// <summary>What grows on a creature's head.</summary>
public enum Topper { CatEars, BunnyEars, BearEars, Antennae, Horns, Sprout, Flower, Tuft, FoxEars, Fins, Mushroom, Unicorn }

/// <summary>What a creature has behind it.</summary>
public enum Tail { None, Curl, Fluffy, Bolt, Fish, Leaf }

/// <summary>Markings painted on the body.</summary>
public enum Pattern { Plain, Spots, Stripes, Belly, HeartMark, StarMark, Cap, TwoTone }

/// <summary>One creature kind's look: silhouette, colours, features, pattern and whether it wears a crown.</summary>
public sealed record ZuppetKind(int Id, BodyShape Body, Topper Top, Tail Tail, Pattern Pattern, SKColor Main, SKColor Accent, bool Wings, bool Royal)
{
    public string Code => "Z" + Id.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}

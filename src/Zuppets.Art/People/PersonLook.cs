using SkiaSharp;

namespace Zuppets.Art.People;

/// <summary>Hair styles of the characters.</summary>
public enum HairStyle { Bob, Pigtails, Spiky, Bun, Long, Curly }

/// <summary>What a character wears on the head.</summary>
public enum Headwear { None, Cap, Bow, Glasses, Tiara, Headband, Flower }

/// <summary>One character's look: skin, hair, outfit and headwear.</summary>
public sealed record PersonLook(int Id, SKColor Skin, SKColor Hair, HairStyle Style, SKColor Outfit, SKColor Trim, Headwear Wear);

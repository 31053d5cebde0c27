using Zuppets.Engine.Core;

namespace Zuppets.Game.Collection;

/// <summary>A line of up to three characters in the claw machine's list.</summary>
public sealed class CharGachaListLine : Behaviour
{
    public readonly List<CharGachaListSlot> slots = new();
}

namespace Zuppets.Game.Core;

/// <summary>A display record entry that names the id it shows (a creature, character, speaker, reward...).</summary>
public interface IDisplayRecord
{
    int DisplayId { get; }
}

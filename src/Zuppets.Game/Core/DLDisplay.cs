using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>A dialogue speaker's portraits, chosen by the dialogue's picture id.</summary>
public class DLDisplay : IDisplayRecord
{
    public int dl_speaker_id;
    public List<Sprite> sprs = new();

    public int DisplayId => dl_speaker_id;
}

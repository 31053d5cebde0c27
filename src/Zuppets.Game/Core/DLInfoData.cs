using Zuppets.Engine.Assets;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>Portraits of every dialogue speaker.</summary>
public class DLInfoData
{
    public List<DLDisplay> info = new();

    /// <summary>The painted portraits of all 52 speakers, as loaded now (a picture not painted is null).</summary>
    public static DLInfoData FromAssets()
    {
        var data = new DLInfoData();
        for (int s = 0; s <= (int)DL_SPEAKER.SPK_51; s++)
            data.info.Add(new DLDisplay { dl_speaker_id = s, sprs = ArtRequests.Speaker(s).Select(n => Assets.Get<Sprite>(n)).ToList() });
        return data;
    }

    /// <summary>A speaker's portrait by index, or null when there is none.</summary>
    public Sprite Portrait(DL_SPEAKER speaker, int index)
    {
        DLDisplay d = info.FirstOrDefault(x => x.dl_speaker_id == (int)speaker);
        return d != null && index >= 0 && index < d.sprs.Count ? d.sprs[index] : null;
    }
}

using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Collection;

/// <summary>One character of the claw machine's list: its face and the star level the next draw would give.</summary>
public sealed class CharGachaListSlot : Behaviour
{
    public const int TEXT_UNABLE = 54, TEXT_COMPLETE = 55;
    /// <summary>A face not yet to be met is shown faded into the card.</summary>
    public static readonly Color UnableTint = new(0.83f, 0.72f, 0.95f, 0.5f);

    public Image img_face_on, img_face_off, img_face_unable;
    public Entity[] obj_stars = new Entity[3];
    public Entity obj_complete, obj_on, obj_obtainable, obj_not_obtainable;
    public Label text_unable, text_complete;

    public void SetDisplayChar(Sprite face)
    {
        foreach (Image img in new[] { img_face_on, img_face_off, img_face_unable })
        {
            img.Sprite = face;
            img.Color = face == null ? Color.Clear : img == img_face_unable ? UnableTint : Color.White;
        }
    }

    /// <summary>Star level after one more draw (1..3), or 4 when the character is complete.</summary>
    public void SetDisplayStars(int next)
    {
        bool complete = next > Ledger.MaxCharStars;
        obj_complete.SetActive(complete);
        obj_on.SetActive(!complete);
        for (int k = 0; k < obj_stars.Length; k++) obj_stars[k].SetActive(!complete && k == Math.Clamp(next, 1, 3) - 1);
    }

    public void SetDisplayText()
    {
        text_unable.Text = GameMgr.GetText(TEXT_UNABLE);
        text_complete.Text = GameMgr.GetText(TEXT_COMPLETE);
    }

    public void SetDisplayAble(bool able)
    {
        obj_obtainable.SetActive(able);
        obj_not_obtainable.SetActive(!able);
    }
}

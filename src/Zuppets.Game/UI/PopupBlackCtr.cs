using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Engine.Tweens;

namespace Zuppets.Game.UI;

/// <summary>The dimming black cover behind popups: fades to 200/255 black, and away again.</summary>
public class PopupBlackCtr : Behaviour
{
    const float ShownAlpha = 0.78431374f;
    const float HideSeconds = 0.15f;

    public Image img;
    /// <summary>Shown (true) or hiding.</summary>
    public bool able;
    /// <summary>Fade-in time of the last open.</summary>
    public float spd;
    public Tween seq;

    public void OpenPopup(float spd)
    {
        this.spd = spd;
        // A close still fading out would hide the cover again at its end.
        seq?.Kill();
        img.Entity.SetActive(true);
        able = true;
        seq = img.FadeTo(ShownAlpha, spd).SetEase(Ease.Linear);
    }

    public void ClosePopup()
    {
        able = false;
        if (seq != null)
        {
            seq.Rewind();
            seq.Kill();
        }
        seq = img.FadeTo(0f, HideSeconds).SetEase(Ease.Linear).OnComplete(() => img.Entity.SetActive(false));
    }
}

using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Engine.Tweens;

namespace Zuppets.Game.UI;

/// <summary>The dimming black cover behind popups: fades to 200/255 black (or to the alpha asked for), and away again.</summary>
public class PopupBlackCtr : Behaviour
{
    public const float ShownAlpha = 0.78431374f;
    const float HideSeconds = 0.15f;

    public Image img;
    /// <summary>Shown (true) or hiding.</summary>
    public bool able;
    /// <summary>Fade-in time of the last open.</summary>
    public float spd;
    public Tween seq;

    public void OpenPopup(float spd) => OpenPopup(spd, ShownAlpha);

    /// <summary>Opens to <paramref name="alpha"/>: 0 keeps taps off what is behind while it stays in full light.</summary>
    public void OpenPopup(float spd, float alpha)
    {
        this.spd = spd;
        // A close still fading out would hide the cover again at its end.
        seq?.Kill();
        img.Entity.SetActive(true);
        able = true;
        seq = img.FadeTo(alpha, spd).SetEase(Ease.Linear);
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

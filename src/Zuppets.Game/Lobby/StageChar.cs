using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Lobby;

/// <summary>The speech balloon over the lobby character: pops open with a line, closes by itself after two seconds.</summary>
public class StageChar : Behaviour
{
    public static readonly Vector2 RightSpot = new(100, 150), LeftSpot = new(-100, 150);
    public const float OpenScale = 1f;

    public UiRect rect_balloon, rect_text;
    public Label text;

    Sequence seq;

    /// <summary>Opens the balloon on the character's right (drawn mirrored, text kept readable) or left.</summary>
    public void OpenBalloon(bool is_right, string str)
    {
        seq?.Kill();
        text.Text = str;
        rect_balloon.AnchoredPosition = is_right ? RightSpot : LeftSpot;
        float side = is_right ? -1f : 1f;
        rect_balloon.Entity.SetActive(true);
        rect_balloon.LocalScale = Vector3.Zero;
        rect_text.LocalScale = new Vector3(side, 1, 1);
        seq = Tweens.Sequence().SetTarget(this)
            .Insert(0f, rect_balloon.ScaleTo(new Vector3(side * OpenScale, OpenScale, 1), 0.3f).SetEase(Ease.OutBack))
            .Insert(2.3f, rect_balloon.ScaleTo(Vector3.Zero, 0.3f).SetEase(Ease.InBack))
            .InsertCallback(2.6f, () => rect_balloon.Entity.SetActive(false));
    }

    protected override void OnDisable() => seq?.Kill();
}

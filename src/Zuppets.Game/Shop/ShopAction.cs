using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Game.UI;

namespace Zuppets.Game.Shop;

/// <summary>The tab bar's looping decoration: the five tab icons bounce in turn and the balloon bobs.</summary>
public class ShopAction : Behaviour
{
    public const float BalloonTop = 57, BalloonSeconds = 0.4f;

    public UiRect[] tab_icons = Array.Empty<UiRect>();
    public UiRect balloon;

    readonly UIAniMgr ani = new();

    protected override void OnStart()
    {
        ani.Boing(tab_icons);
        balloon?.AnchorYTo(BalloonTop, BalloonSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}

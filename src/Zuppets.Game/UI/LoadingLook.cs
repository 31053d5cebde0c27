using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.UI;

/// <summary>The loading screen's pieces as <see cref="LoadingMgr.BuildLook"/> makes them: two faded layers, the titles, the bar and its runner.</summary>
public sealed class LoadingLook
{
    public Layer canvas, canvas_loading;
    public Group canvasGroup, canvasGroup_loading;
    public Entity title_KR, title_EN, runnerEffectObj;
    public Slider loadingBarSlider;
    public Label loadingText;
}

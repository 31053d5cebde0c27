using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Cutscene;

/// <summary>What the tutorial needs of a running catch: the fight's pause and the parts its hand points at.</summary>
public interface ICutsceneCatch
{
    /// <summary>The creature stands still and its stun does not run out.</summary>
    void FightPause();

    /// <summary>The creature moves again.</summary>
    void FightPlay();

    /// <summary>The layers lifted above the focus mask: the creature's, then the medal's (either may be null).</summary>
    Layer ZuppetLayer { get; }
    Layer MedalLayer { get; }

    /// <summary>The creature the hand points at (null when not shown).</summary>
    UiRect ZuppetRect { get; }
}

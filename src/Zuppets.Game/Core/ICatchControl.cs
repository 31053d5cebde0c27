using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Core;

/// <summary>
/// What a cutscene reads from and sets on the catch sequence: the tutorial's fight pause, whether the bell has been
/// placed, the layer a focus lifts, and the hook a caught creature's story starts from.
/// </summary>
public interface ICatchControl
{
    /// <summary>The creature being caught (0 is the tutorial creature).</summary>
    int zuppet_id { get; }

    /// <summary>The catch overlay is on screen.</summary>
    bool IsRunning { get; }

    /// <summary>The bell has reached the compact; drags no longer move it.</summary>
    bool catch_mod { get; }

    /// <summary>The stun countdown is switched off (the tutorial's fight pause).</summary>
    bool un_revival { get; }

    /// <summary>The tutorial's pause: the creature stands still and the stun never runs out.</summary>
    void CatchFightPause();

    /// <summary>Ends the pause: the creature moves again (the stun stays endless, as in the tutorial).</summary>
    void CatchFightPlay();

    /// <summary>Whether a cutscene is running; the catch then leaves the camera and the story to it. Null: none ever runs.</summary>
    Func<bool> CutsceneRunning { get; set; }

    /// <summary>A chapter creature (not the tutorial's) was caught and no cutscene runs: the place to ask for its story.</summary>
    event Action<int> Caught;

    /// <summary>The overlay's layer (creature, medal, bell), for a focus to lift above its mask.</summary>
    Layer CatchLayer { get; }

    /// <summary>Adds the parts a guide must leave in sight on the screen shown now: the compact and the bell, the creature, or the dizzy creature and its medal.</summary>
    void GuideTargets(List<UiRect> into);
}

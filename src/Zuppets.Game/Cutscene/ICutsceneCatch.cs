namespace Zuppets.Game.Cutscene;

/// <summary>What the tutorial sets on a running catch: the fight's pause and its end.</summary>
public interface ICutsceneCatch
{
    /// <summary>The creature stands still and its stun does not run out.</summary>
    void FightPause();

    /// <summary>The creature moves again.</summary>
    void FightPlay();
}

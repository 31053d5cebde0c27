namespace Zuppets.Game.Core;

/// <summary>One typed channel for cutscene signals: the screens raise them, the cutscene manager listens, neither looks the other up.</summary>
public static class CutsceneSignals
{
    public static event Action<CutsceneSignal> Raised;

    public static void Raise(CutsceneSignal signal) => Raised?.Invoke(signal);
}

using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Cutscene;

/// <summary>A catch that writes down what the tutorial asks of it.</summary>
public sealed class FakeCatch : ICatchControl
{
    public readonly List<string> Calls = new();
    public int zuppet_id => 0;
    public bool IsRunning => true;
    public bool catch_mod => false;
    public bool un_revival => Calls.Contains("pause");
    public void CatchFightPause() => Calls.Add("pause");
    public void CatchFightPlay() => Calls.Add("play");
    public Func<bool> CutsceneRunning { get; set; }
    public event Action<int> Caught { add { } remove { } }
    public Layer CatchLayer => null;
    /// <summary>What the catch says a guide must leave in sight.</summary>
    public readonly List<UiRect> Targets = new();
    public void GuideTargets(List<UiRect> into) => into.AddRange(Targets);
}

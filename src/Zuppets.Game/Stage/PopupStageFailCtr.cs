using Zuppets.Engine.Tweens;

namespace Zuppets.Game.Stage;

/// <summary>The stage-fail banner; it keeps its sequence and builds it again when shown again.</summary>
public sealed class PopupStageFailCtr : StageBanner
{
    protected override void OnEnable()
    {
        if (timeOverMainSequence == null) return;
        timeOverMainSequence.Kill();
        Play();
    }

    protected override void OnStart()
    {
        base.OnStart();
        timeOverMainSequence.SetAutoKill(false);
    }
}

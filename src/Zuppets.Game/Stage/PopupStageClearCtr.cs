namespace Zuppets.Game.Stage;

/// <summary>The stage-clear banner; the stage flow does not open it.</summary>
public sealed class PopupStageClearCtr : StageBanner { }

using Zuppets.Game.Core;

namespace Zuppets.Game.Cutscene;

/// <summary>One line of a script: how it is shown, who says it and what it says.</summary>
public sealed record CutsceneStep(CUTSCENE kind, int speaker_pos, DL_SPEAKER speaker, int portrait, string line, string name);

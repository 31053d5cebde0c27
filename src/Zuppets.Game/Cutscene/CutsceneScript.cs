namespace Zuppets.Game.Cutscene;

/// <summary>A script: the steps shown and, in parallel, their conditions and functions. Group 1 is the built-in tutorial.</summary>
public sealed class CutsceneScript
{
    public const int TUTORIAL_GROUP = 1;

    public readonly int group_id;
    public readonly List<CutsceneStep> cutscene_info = new();
    public readonly List<CutsceneFuncStep> cutscene_func_info = new();

    public CutsceneScript(int group_id) => this.group_id = group_id;

    public int Count => cutscene_info.Count;

    public void Add(CutsceneStep step, CutsceneFuncStep func)
    {
        cutscene_info.Add(step);
        cutscene_func_info.Add(func);
    }
}

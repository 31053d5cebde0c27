using Zuppets.Engine.Routines;

namespace Zuppets.Engine.Scenes;

/// <summary>An asynchronous scene load: progress runs to 0.9 while activation is held back, then 1 once switched.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    internal SceneLoad(string sceneName, SceneDefinition? definition)
    {
        SceneName = sceneName;
        Definition = definition;
    }

    public string SceneName { get; }

    /// <summary>0..0.9 while preparing or held; 1 after the switch.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene is active and built.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>While false the load stops at 0.9 and the current scene stays.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene name was not registered; the load never completes.</summary>
    public bool Failed => Definition == null;

    internal SceneDefinition? Definition { get; }
    internal IEnumerator<float>? Preparation { get; set; }
    internal bool Prepared { get; set; }
}

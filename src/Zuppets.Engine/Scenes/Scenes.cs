using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;

namespace Zuppets.Engine.Scenes;

/// <summary>Named scenes and their loading: one load at a time, prepared over frames, activated when allowed.</summary>
public static class Scenes
{
    static readonly Dictionary<string, SceneDefinition> definitions = new();
    static readonly List<SceneLoad> queue = new();

    public static string ActiveSceneName { get; private set; } = "";

    /// <summary>True while a load is queued, preparing or held.</summary>
    public static bool IsLoading => queue.Count > 0;

    public static void Register(string name, SceneDefinition definition) => definitions[name] = definition;

    /// <summary>Starts loading a scene; loading the current scene again is allowed and rebuilds it.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        definitions.TryGetValue(name, out var def);
        var load = new SceneLoad(name, def);
        if (def == null)
        {
            Log.Error($"scene not registered: {name}");
            return load;
        }
        queue.Add(load);
        return load;
    }

    /// <summary>Switches scene without preparation frames: at once outside a frame, else at this frame's scene step.</summary>
    public static void Load(string name)
    {
        if (!definitions.TryGetValue(name, out var def))
        {
            Log.Error($"scene not registered: {name}");
            return;
        }
        if (Runtime.CurrentStep == FrameStep.Idle && queue.Count == 0)
        {
            Activate(name, def);
            return;
        }
        queue.Add(new SceneLoad(name, def) { Prepared = true, Progress = 0.9f });
    }

    /// <summary>Frame step after deferred destroys: prepares the head load by one step, or activates it.</summary>
    internal static void Process()
    {
        if (queue.Count == 0) return;
        var load = queue[0];
        if (!load.Prepared)
        {
            try
            {
                load.Preparation ??= load.Definition!.Prepare().GetEnumerator();
                if (load.Preparation.MoveNext())
                {
                    load.Progress = 0.9f * Math.Clamp(load.Preparation.Current, 0f, 1f);
                    return;
                }
            }
            catch (Exception ex) { Log.Error($"preparing scene {load.SceneName}", ex); }
            load.Prepared = true;
            load.Progress = 0.9f;
        }
        if (!load.AllowActivation) return;
        queue.RemoveAt(0);
        Activate(load.SceneName, load.Definition!);
        load.Progress = 1f;
        load.IsDone = true;
    }

    static void Activate(string name, SceneDefinition def)
    {
        SceneGraph.DestroySceneObjects();
        ActiveSceneName = name;
        SceneGraph.BeginBuild();
        try { def.Build(); }
        catch (Exception ex) { Log.Error($"building scene {name}", ex); }
        finally { SceneGraph.EndBuild(); }
    }

    internal static void Reset()
    {
        definitions.Clear();
        queue.Clear();
        ActiveSceneName = "";
    }
}

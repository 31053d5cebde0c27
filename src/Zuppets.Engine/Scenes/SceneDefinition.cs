namespace Zuppets.Engine.Scenes;

/// <summary>
/// A scene as code: an optional preparation spread over frames (each yielded value is its progress 0..1)
/// and the builder that creates the scene's objects when it is activated.
/// </summary>
public sealed class SceneDefinition
{
    const int DefaultPreparationFrames = 4;

    public SceneDefinition(Action build, Func<IEnumerable<float>>? prepare = null)
    {
        Build = build;
        Prepare = prepare ?? DefaultPreparation;
    }

    public Action Build { get; }

    public Func<IEnumerable<float>> Prepare { get; }

    /// <summary>A few frames of loading even for scenes with nothing to prepare, so a loading bar visibly moves.</summary>
    static IEnumerable<float> DefaultPreparation()
    {
        for (int i = 1; i <= DefaultPreparationFrames; i++) yield return i / (float)DefaultPreparationFrames;
    }
}

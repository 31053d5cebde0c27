namespace Zuppets.Desktop.Rendering;

/// <summary>Moments after a change of scene that suit tidying memory.</summary>
internal enum SceneTidy
{
    None,

    /// <summary>The old scene's textures are freed; the loading screen still covers everything.</summary>
    OldSceneGone,

    /// <summary>Nothing has gone up for a while after an upload (a new scene's or screen's pictures are up); it may be showing.</summary>
    UploadsDone,
}

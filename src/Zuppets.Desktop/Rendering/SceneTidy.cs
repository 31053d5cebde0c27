namespace Zuppets.Desktop.Rendering;

/// <summary>Moments after a change of scene that suit tidying memory.</summary>
internal enum SceneTidy
{
    None,

    /// <summary>The old scene's textures are freed; the loading screen still covers everything.</summary>
    OldSceneGone,

    /// <summary>The new scene's pages are usually up by now; the scene may already be showing.</summary>
    NewSceneUp,
}

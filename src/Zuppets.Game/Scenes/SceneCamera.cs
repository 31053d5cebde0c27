/*
 * Makes a new camera entity per call, for a scene to hand to its `SceneKit`.
 */
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Scenes;

/// <summary>The scene's "UICamera": orthographic, fitted to 16:9 with black bars.</summary>
public static class SceneCamera
{
    public static Camera Build()
    {
        var e = new Entity("UICamera");
        var cam = e.AddComponent<Camera>();
        e.AddComponent<CameraMgr>().cam = cam;
        // Static, so the latest scene built replaces the camera held here.
        LoadingMgr.scene_camera = cam;
        return cam;
    }
}

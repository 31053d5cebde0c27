using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Desktop.DevScenes;

/// <summary>Keeps a developer scene's camera fitted to 16:9 as the window changes size.</summary>
internal sealed class LetterboxCamera : Behaviour
{
    protected override void OnUpdate()
    {
        Camera camera = Entity.GetComponent<Camera>();
        camera.Viewport = ViewportFit.Letterbox(Screen.Width, Screen.Height, new Rect(0, 0, 1, 1));
    }
}

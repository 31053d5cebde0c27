using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Rendering;

/// <summary>
/// One layer's items (a camera's first pass may also ask for a black clear of the whole window).
/// Draw <see cref="DrawList.Items"/>[Start .. Start + Count) with World × <see cref="CanvasToWindow"/>,
/// which lands in window pixels (origin top-left, y down), and scissor to <see cref="WindowViewport"/>.
/// </summary>
public struct DrawPass
{
    public Camera? Camera;
    public Layer? Layer;
    public bool ClearBlack;
    /// <summary>The camera viewport in window pixels, origin top-left.</summary>
    public Rect WindowViewport;
    public Matrix3x2 CanvasToWindow;
    public int Start;
    public int Count;
}

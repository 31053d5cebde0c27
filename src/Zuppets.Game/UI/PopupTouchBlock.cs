using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.UI;

/// <summary>A full-screen transparent picture that swallows every touch while popups animate closed.</summary>
public class PopupTouchBlock : Behaviour
{
    public Image img;

    protected override void OnStart()
    {
        GameMgr.touch_block = this;
        SetBlocking(false);
    }

    public void SetBlocking(bool on) => img.TouchTarget = on;

    public bool IsBlocking => img.TouchTarget;
}

using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Collection;

/// <summary>A class heading of the claw machine's list, with an optional warning line.</summary>
public sealed class CharGachaListText : Behaviour
{
    public Label text_title, text_warning;
    public Entity obj_warning;
}

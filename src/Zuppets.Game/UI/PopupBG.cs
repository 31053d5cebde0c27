using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.UI;

/// <summary>A popup background layer that can be lifted above other layers while a popup needs it.</summary>
public class PopupBG : Behaviour
{
    public Layer canvas;
    public Image img;
    public int default_order = SortOrders.PopupBackground;

    public void OpenPopup() => Entity.SetActive(true);

    public void SetOrderLayer(int order) => canvas.SortingOrder = order;

    public void ClosePopup()
    {
        canvas.SortingOrder = default_order;
        Entity.SetActive(false);
    }
}

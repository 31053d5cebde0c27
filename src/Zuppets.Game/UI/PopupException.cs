using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;

namespace Zuppets.Game.UI;

/// <summary>
/// The message popup for notices, errors and rewards: a message with an optional title and up to three
/// item rows, and a chain of actions run once when it closes.
/// </summary>
public class PopupException : Behaviour, IBackPopup
{
    const float PanelWidth = 478;
    const int RewardTitleText = 744;
    const int ButtonText = 29;
    const float SlotSpacing = 136;
    static readonly Vector2 ItemSize = new(112, 112);
    static readonly Vector2 LoreAlone = new(0, 40), LoreAloneSize = new(420, 150);
    static readonly Vector2 LoreWithItems = new(0, 92), LoreWithItemsSize = new(420, 70);
    static readonly Vector2 PortraitSize = new(86, 86);

    public Layer canvas, canvas_popup_black;
    /// <summary>The scene's cutscene manager, told when the popup ends; none outside the tutorial scenes.</summary>
    public ICutsceneGate cutscene_mgr;
    public PopupFx popup_fx;
    public Entity obj_zuppet_group;
    public UiRect rect, rect_bg;
    public PopupBlackCtr popup_black;
    public Label text_title, text_lore, text_btn, text_normal_title;
    public Entity obj_item_cont;
    public Entity[] obj_items = new Entity[3];
    public Image[] img_item = new Image[3];
    public Label[] text_item_name = new Label[3], text_item_num = new Label[3];
    public UiRect wing_L, wing_R;
    /// <summary>Actions run in the order added when the popup closes, then forgotten.</summary>
    public List<Func<bool>> func_y = new();
    public bool black_able, opened, closed;
    public int default_order = SortOrders.Message, default_order_black = SortOrders.MessageBlack;

    public PopupException() => PopupStack.Track(this);

    public bool ShownForBack => opened && !closed;

    public UiRect Panel => rect;

    /// <summary>Back is the OK button.</summary>
    public void OnBack() => ClosePopup();

    protected override void OnCreate()
    {
        default_order = SortOrders.Message;
        default_order_black = SortOrders.MessageBlack;
    }

    /// <summary>A message alone.</summary>
    public void SetDisplay(string str) => Layout(str, null, 0, 400);

    /// <summary>A title and a message.</summary>
    public void SetDisplay(string str, string title) => Layout(str, title, 0, 400);

    /// <summary>A message and one item.</summary>
    public void SetDisplay(string str, string name, string num, Sprite sprite)
    {
        Layout(str, null, 1, 430);
        SetItem(0, name, num, sprite);
    }

    /// <summary>A message and one item, titled as a gift on the title plate, with the given background height.</summary>
    public void SetDisplay(string str, string name, string num, Sprite sprite, float height)
    {
        Layout(str, null, 1, height);
        SetItem(0, name, num, sprite);
        // The gift's title takes the plate: a second title line under it would crowd the plate.
        if (text_normal_title != null) text_normal_title.Text = GameMgr.GetText(RewardTitleText);
    }

    /// <summary>A message and three items.</summary>
    public void SetDisplay(string str, string name0, string num0, Sprite sprite0, string name1, string num1, Sprite sprite1,
        string name2, string num2, Sprite sprite2)
    {
        Layout(str, null, 3, 430);
        SetItem(0, name0, num0, sprite0);
        SetItem(1, name1, num1, sprite1);
        SetItem(2, name2, num2, sprite2);
    }

    void Layout(string str, string title, int items, float height)
    {
        text_lore.Text = str;
        if (text_title != null)
        {
            text_title.Entity.SetActive(title != null);
            if (title != null) text_title.Text = title;
        }
        // The message moves up to make room for the items, which are centred in their row.
        text_lore.Transform.AnchoredPosition = items > 0 ? LoreWithItems : LoreAlone;
        text_lore.Transform.Size = items > 0 ? LoreWithItemsSize : LoreAloneSize;
        obj_item_cont?.SetActive(items > 0);
        for (int i = 0; i < obj_items.Length; i++)
        {
            if (obj_items[i] == null) continue;
            obj_items[i].SetActive(i < items);
            obj_items[i].Transform.AnchoredPosition = new Vector2((i - (items - 1) / 2f) * SlotSpacing, 0);
        }
        if (rect_bg != null) rect_bg.Size = new Vector2(PanelWidth, height);
    }

    void SetItem(int i, string name, string num, Sprite sprite)
    {
        if (text_item_name[i] != null) text_item_name[i].Text = name;
        if (text_item_num[i] != null) text_item_num[i].Text = num;
        if (img_item[i] == null) return;
        img_item[i].Sprite = sprite;
        img_item[i].Color = sprite != null ? Color.White : Color.Clear;
    }

    /// <summary>Character portraits are drawn smaller than item pictures.</summary>
    public void SetSizeForChar() => SetItemSize(PortraitSize);

    void SetItemSize(Vector2 size)
    {
        foreach (Image img in img_item)
            if (img != null) img.Transform.Size = size;
    }

    public void SetZuppetgroup()
    {
        rect.AnchoredPosition = new Vector2(0, -40);
        obj_zuppet_group?.SetActive(true);
    }

    public void SetOrderLayer(int order)
    {
        canvas.SortingOrder = order;
        if (canvas_popup_black != null) canvas_popup_black.SortingOrder = order;
    }

    public void SetFuncY(Func<bool> func) => func_y.Add(func);

    public void SetFx() => StartFx(0);

    public void SetFxTop() => StartFx(1);

    void StartFx(int type)
    {
        GameMgr.sound?.Play("So_ItemGacha");
        if (popup_fx == null) return;
        popup_fx.StartFx(type);
        SetFuncY(popup_fx.StopFx);
    }

    public void OpenPopup(bool able)
    {
        if (opened) return;
        opened = true;
        black_able = able;
        if (able) popup_black?.OpenPopup(0.1f);
        PopupLook.SetTitle(text_normal_title, wing_L, wing_R, new Vector2(-90, 167), new Vector2(90, 167));
        if (text_btn != null) text_btn.Text = GameMgr.GetText(ButtonText);
        PopupLook.ScaleIn(rect);
    }

    public bool ClosePopup()
    {
        if (closed) return true;
        GameMgr.OnTouchBlock();
        closed = true;
        if (black_able) popup_black?.ClosePopup();
        PopupLook.ScaleOut(rect, ClosedPopup);
        return true;
    }

    void ClosedPopup()
    {
        Func<bool>[] chain = func_y.ToArray();
        func_y.Clear();
        foreach (Func<bool> func in chain) func();
        if (cutscene_mgr != null && cutscene_mgr.IsCutsceneRunning) cutscene_mgr.ExceptionEnd();
        canvas.SortingOrder = default_order;
        if (canvas_popup_black != null) canvas_popup_black.SortingOrder = default_order_black;
        obj_zuppet_group?.SetActive(false);
        rect.AnchoredPosition = Vector2.Zero;
        SetItemSize(ItemSize);
        rect.Entity.SetActive(false);
        opened = false;
        closed = false;
        GameMgr.OffTouchBlock();
    }
}

using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Stage;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>Layout pieces the collection screens share: full-screen layers, ribbons, close buttons, taps and scroll lists.</summary>
public static class CollectionUi
{
    /// <summary>A full-screen layer at an order, with its scaling panel that swallows touches on everything below.</summary>
    public static Layer Screen(string name, Transform parent, int order, string backdrop, out UiRect panel)
    {
        Layer layer = UiBuild.Canvas(name, order, parent: parent);
        layer.Transform.Stretch();
        Image back = UiBuild.Picture("Panel", layer.Transform, backdrop, Vector2.Zero, new Vector2(1280, 720), UiColors.Sky);
        back.Transform.Stretch();
        back.TouchTarget = true;
        panel = back.Transform;
        return layer;
    }

    /// <summary>The dimming layer under a full-screen popup.</summary>
    public static PopupBG Backdrop(string name, Transform parent, int order)
    {
        Layer layer = UiBuild.Canvas(name, order, parent: parent);
        layer.Transform.Stretch();
        Image img = UiBuild.Cover("Dim", layer.Transform, UiColors.Ink.WithAlpha(0.45f));
        var bg = layer.Entity.AddComponent<PopupBG>();
        bg.canvas = layer;
        bg.img = img;
        bg.default_order = order;
        layer.Entity.SetActive(false);
        return bg;
    }

    /// <summary>The ribbon at the top of a screen with its title.</summary>
    public static Label Ribbon(Transform parent, Vector2 pos, float width)
    {
        Image ribbon = UiBuild.Picture("TitleRibbon", parent, "album_title_ribbon", pos, new Vector2(width, 100), UiColors.Rose);
        ribbon.Sliced = true;
        Label title = UiBuild.Text("Title", ribbon.Transform, "", 40, UiColors.Paper, new Vector2(0, 8), new Vector2(width - 160, 64));
        UiBuild.CandyType(title, 4);
        return title;
    }

    public static Image CloseButton(Transform parent, Vector2 pos, Action onClick)
    {
        Image close = UiBuild.Picture("CloseBtn", parent, "ui_close", pos, new Vector2(84, 84), UiColors.Rose);
        Tap(close, onClick);
        return close;
    }

    /// <summary>Makes an image a button with the chunky press feedback.</summary>
    public static Button Tap(Image img, Action onClick)
    {
        img.TouchTarget = true;
        var button = img.Entity.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var feedback = img.Entity.AddComponent<PopupBtnCtr>();
        feedback.rect = img.Transform;
        feedback.Bind(button);
        return button;
    }

    /// <summary>A tappable element inside a scroll list that still lets a drag scroll the list.</summary>
    public static void TapInList(Image img, Action onClick, ScrollView list)
    {
        img.TouchTarget = true;
        img.Entity.AddComponent<Button>().OnClick.AddListener(onClick);
        img.Entity.AddComponent<ItemBtnDragCtr>().scrollrect = list;
    }

    /// <summary>A clipped scroll list: the viewport at <paramref name="pos"/> and a content anchored to its top or left.</summary>
    public static ScrollView List(string name, Transform parent, Vector2 pos, Vector2 size, bool vertical, out UiRect content)
    {
        Image view = UiBuild.Picture(name, parent, null, pos, size);
        view.TouchTarget = true;
        view.Entity.AddComponent<RectClip>();
        var scroll = view.Entity.AddComponent<ScrollView>();
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        Entity c = UiBuild.Node("Content", view.Transform, Vector2.Zero, size);
        Vector2 anchor = vertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);
        c.Transform.AnchorMin = c.Transform.AnchorMax = anchor;
        c.Transform.Pivot = anchor;
        scroll.Content = c.Transform;
        content = c.Transform;
        return scroll;
    }

    /// <summary>A label in the house's candy type.</summary>
    public static Label Outlined(string name, Transform parent, string text, int size, Color color, Vector2 pos, Vector2 box, float outline = 3)
    {
        return UiBuild.CandyType(UiBuild.Text(name, parent, text, size, color, pos, box), outline);
    }
}

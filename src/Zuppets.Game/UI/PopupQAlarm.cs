using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.UI;

/// <summary>The yes/no question popup; its two answers run caller actions before it closes.</summary>
public class PopupQAlarm : PopupCtr
{
    public Layer canvas;
    public PopupBlackCtr popup_black;
    public Label text_lore, text_btn_t, text_btn_f, text_normal_title;
    public UiRect wing_L, wing_R;
    /// <summary>Action of the no button.</summary>
    public Func<bool> func_f;
    /// <summary>Action of the yes button.</summary>
    public Func<bool> func_t;
    public bool black_able;
    /// <summary>The layer order set up with the scene, restored on close.</summary>
    public int prev_order;

    protected override void OnStart() => prev_order = canvas.SortingOrder;

    public void SetDisplay(string lore, string btn_t, string btn_f)
    {
        text_lore.Text = lore;
        text_btn_t.Text = btn_t;
        text_btn_f.Text = btn_f;
    }

    public void SetDisplay(string lore) => text_lore.Text = lore;

    public void SetSelectedFunc(Func<bool> func_f, Func<bool> func_t)
    {
        this.func_f = func_f;
        this.func_t = func_t;
    }

    public void SetSelectedFunc(Func<bool> func_t)
    {
        func_f = ClosePopup;
        this.func_t = func_t;
    }

    /// <summary>Swaps the answers and their labels, so the default button carries the other choice.</summary>
    public void SetBtnExchange()
    {
        (func_f, func_t) = (func_t, func_f);
        (text_btn_f.Text, text_btn_t.Text) = (text_btn_t.Text, text_btn_f.Text);
    }

    public void SetOrderLayer(int order) => canvas.SortingOrder = order;

    public void SetBlackAble(bool able) => black_able = able;

    public virtual void OpenPopup(bool able)
    {
        if (opened) return;
        base.OpenPopup();
        PopupLook.SetTitle(text_normal_title, wing_L, wing_R, new Vector2(-90, 167), new Vector2(90, 167));
        black_able = able;
        if (able) popup_black?.OpenPopup(0.1f);
    }

    public void SelectedFalse()
    {
        func_f?.Invoke();
        ClosePopup();
    }

    public virtual void SelectedTrue()
    {
        func_t?.Invoke();
        ClosePopup();
    }

    /// <summary>Back is the no button: the caller's answer runs, so covers it opened go away too.</summary>
    public override void OnBack() => SelectedFalse();

    public override bool ClosePopup()
    {
        if (closed) return true;
        canvas.SortingOrder = prev_order;
        if (black_able) popup_black?.ClosePopup();
        return base.ClosePopup();
    }
}

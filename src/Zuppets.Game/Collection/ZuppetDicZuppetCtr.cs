/*
 * Turns one creature's progress and caught flag into what its album cell shows. ZuppetDicMgr first
 * sets zuppet_id, the two sprites and dic_mgr, then calls SetDisplay, which derives the state and
 * switches the cell's parts by it. A tap goes through SelectZuppet to the manager's SetSelect,
 * which calls SetSelected on the old and the new cell.
 */
using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Collection;

/// <summary>One creature cell of the album: its medal, progress "n/20", catchable badge, or its name once caught.</summary>
public sealed class ZuppetDicZuppetCtr : Behaviour
{
    /// <summary>
    /// Base of the name texts: creature 3 is named by text 103. The manager uses it for the title
    /// as well.
    /// </summary>
    public const int TEXT_NAME = 100;

    public enum CellState { InProgress, Catchable, Caught }

    public int zuppet_id;
    public Sprite spr_zuppet_on, spr_zuppet_off;
    public ZuppetDicMgr dic_mgr;
    public CellState state;

    // Parts wired by the builder.
    public Image img_zuppet, img_select_frame;
    public TextOutline text_select_outline;
    public Label text_progress, text_name, zuppet_wonder_text;
    public Entity obj_name_bg, obj_catchable_kr, obj_catchable_en;

    /// <summary>The cell's tap.</summary>
    public void SelectZuppet() => dic_mgr?.SetSelect(this);

    public void SetSelected(bool selected)
    {
        img_select_frame?.Entity.SetActive(selected);
        if (text_select_outline != null) text_select_outline.Enabled = selected;
    }

    /// <summary>Shows the cell for a progress value 0..20 and the caught flag.</summary>
    public void SetDisplay(int progress, bool caught)
    {
        text_name.Text = GameMgr.GetText(TEXT_NAME + zuppet_id);
        bool korean = GameMgr.user_lang == (int)LANG.KR;
        // Progress is tested first, so a caught creature at 12 still shows as InProgress; the
        // caught flag matters only from 20 up.
        state = progress < ZuppetDicMgr.FULL ? CellState.InProgress : caught ? CellState.Caught : CellState.Catchable;
        img_zuppet.Sprite = state == CellState.Caught ? spr_zuppet_on : spr_zuppet_off;
        // Without a sprite the image is made transparent, so no plain white box is drawn.
        img_zuppet.Color = img_zuppet.Sprite != null ? Color.White : Color.Clear;
        text_progress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/20", progress);
        text_progress.Entity.SetActive(state == CellState.InProgress);
        obj_name_bg.SetActive(state == CellState.InProgress);
        zuppet_wonder_text.Entity.SetActive(state != CellState.Caught);
        text_name.Entity.SetActive(state == CellState.Caught);
        obj_catchable_kr.SetActive(state == CellState.Catchable && korean);
        obj_catchable_en.SetActive(state == CellState.Catchable && !korean);
    }
}

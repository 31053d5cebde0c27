/*
 * Reskins the stage's bars, curtain and bar texts in place. One call to SetUIBarType does the
 * whole job, overwriting sprites and colours through the public references. The old sprites and
 * colours are not kept, so the change goes one way and nothing here can bring the normal look
 * back.
 */
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>Switches the stage bars, the curtain and the bar texts to the hard-stage look.</summary>
public sealed class InGameUIMgr : Behaviour
{
    public Image img_top_bg, img_top_stage_bg, img_top_pause_bg, img_top_time_bg, img_top_time_text_bg, img_top_pause_icon;
    public Image img_under_bg_back, img_under_bg_front, img_under_guage_cover, img_under_guage_bg;
    public Image img_curtain_l, img_curtain_r;
    public TextOutline text_stage_o1, text_stage_o2, text_time_o1, text_time_o2, text_caught_num_o1, text_caught_num_o2;
    public TextShadow text_stage_s1, text_caught_num_s1;
    public Sprite spr_top_bg_hard, spr_top_label_bg_hard, spr_top_time_bg_hard, spr_top_time_text_bg_hard, spr_top_pause_icon_hard;
    public Sprite spr_under_bg_back_hard, spr_under_bg_front_hard, spr_under_guage_cover_hard, spr_under_guage_bg_hard;
    public Sprite spr_curtain_l_hard, spr_curtain_r_hard;
    /// <summary>
    /// Goes to the outlines and shadows of the texts; the colour of the letters themselves is not
    /// touched.
    /// </summary>
    public Color col_font = new(0.4745f, 0.007f, 0.4039f, 1f);

    public void SetUIBarType(IngameUIType type)
    {
        // The top bar's hard sprite doubles as the switch for the whole set: when it is null, the
        // other sprites and the text colour are skipped too.
        if (type != IngameUIType.HARD || spr_top_bg_hard == null) return;
        (Image img, Sprite spr)[] swaps =
        {
            (img_top_bg, spr_top_bg_hard), (img_top_stage_bg, spr_top_label_bg_hard), (img_top_pause_bg, spr_top_label_bg_hard),
            (img_top_time_bg, spr_top_time_bg_hard), (img_top_time_text_bg, spr_top_time_text_bg_hard),
            (img_top_pause_icon, spr_top_pause_icon_hard), (img_under_bg_back, spr_under_bg_back_hard),
            (img_under_bg_front, spr_under_bg_front_hard), (img_under_guage_cover, spr_under_guage_cover_hard),
            (img_under_guage_bg, spr_under_guage_bg_hard), (img_curtain_l, spr_curtain_l_hard), (img_curtain_r, spr_curtain_r_hard),
        };
        // A pair with a null image or sprite is passed over by itself, so that element keeps its
        // old look while the rest change.
        foreach (var (img, spr) in swaps)
            if (img != null && spr != null) img.Sprite = spr;
        foreach (var o in new[] { text_stage_o1, text_stage_o2, text_time_o1, text_time_o2, text_caught_num_o1, text_caught_num_o2 })
            if (o != null) o.Color = col_font;
        foreach (var s in new[] { text_stage_s1, text_caught_num_s1 })
            if (s != null) s.Color = col_font;
    }
}

using Zuppets.Game.UI;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>The stage screen's elements and templates that the stage manager drives, wired by the scene builder.</summary>
public sealed class StageView
{
    // Play field layers, bottom to top.
    public Image img_bg;
    public UiRect rect_field;
    public UiRect trans_life_con, trans_zuppet_con, trans_rmvbg_con, trans_found_con, trans_cloud_con, trans_effect;
    public UiRect rect_dark;

    // Templates: each builds its object under the given parent.
    public Template pref_zuppet, pref_rmvbg, pref_cloud, pref_misstouch, ef_hint, ef_hint_pen, ef_protect;

    // Bars.
    public Label text_stage, text_time, caught_text;
    public UiRect rect_time_bar;
    public UiRect[] rect_star_markers;
    public Image[] img_stars;
    public Entity[] obj_star_fx;
    public UiRect rect_guage_bar, rect_guage_deco, rect_guage_cover;
    public Image img_guage_ice, img_freeze_frame;
    public Entity obj_medal_on, obj_medal_off;
    public Image[] img_medals;
    public Label[] text_items_num;
    public Entity[] obj_item_badge_counts, obj_item_badge_shops;
    public Entity obj_bracelet_on, obj_bracelet_off, obj_bracelet_free;
    public InGameUIMgr ui_mgr;

    // Overlays.
    public UiRect rect_curtain, rect_hurryup;
    public Image img_wronganswer;
    public PopupBlurCtr blur_cover;
    public PopupBlackCtr popup_black;
    public Zuppets.Game.Collection.Popup_Ability popup_ability;

    // Popups and the clear sequence.
    public PopupReadyGoCtr popup_readygo;
    public PopupGamePauseCtr popup_pause;
    public PopupStageTimeoverCtr popup_timeover;
    public PopupReStart popup_restart;
    public PopupGameClearCtr popup_clear;
    public PopupResultFailCtr popup_fail;
    public Ingame_Action ingame_action;
}

/*
 * Runs one album slot from two taps: SelectChar offers the equip button, and EquipSelect passes
 * the choice to dic_mgr, changes this slot's look and saves. The slot changes only its own parts,
 * so UnSelected and UnEquiped exist for the caller that moves the selection or the equipped mark
 * elsewhere. Button and balloon both open through ShowPop.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Collection;

/// <summary>One owned character in the album's row: face, stars, name, the equip button and the "with me" balloon.</summary>
public sealed class CharDicSlotCtr : Behaviour
{
    public const int TEXT_EQUIPPED = 723, TEXT_EQUIP = 724;

    public CHARACTER char_id;
    public bool selected, equiped;
    public CharDicMgr dic_mgr;

    // Parts wired by the builder.
    public Image img_face, img_outline;
    public Entity[] obj_stars = new Entity[3];
    public UiRect rect_equip_btn, rect_balloon;
    public Label text_equip_btn, text_balloon, text_name;

    /// <summary>The slot's tap: any character but the equipped one offers its equip button.</summary>
    public void SelectChar()
    {
        if (char_id != GameMgr.selected_char_id) ShowPop(rect_equip_btn, text_equip_btn, TEXT_EQUIP);
        dic_mgr?.SetSelect(char_id);
        GameMgr.sound?.Play("So_Button_01");
        // Set for the equipped character too, although no equip button was shown for it.
        selected = true;
    }

    /// <summary>The equip button.</summary>
    public void EquipSelect()
    {
        if (char_id == GameMgr.selected_char_id) return;
        dic_mgr?.SetEquip(char_id);
        EquipSelectedChar();
        dic_mgr?.CheerFigure();
        Save.UserDataMgr.SaveSelectedCharData();
        GameMgr.sound?.Play("So_OnStar");
    }

    public void SetDisplay(Sprite spr)
    {
        img_face.Sprite = spr;
        img_face.Color = spr != null ? Color.White : Color.Clear;
    }

    /// <summary>Shows the one star object for the count (1..3).</summary>
    public void SetStar(int num)
    {
        // A count of 2 gives index 1; 0 is raised to 1 and 5 lowered to 3, so an out-of-range
        // count still lights one object.
        int shown = Math.Clamp(num, 1, 3) - 1;
        for (int k = 0; k < obj_stars.Length; k++) obj_stars[k].SetActive(k == shown);
    }

    public void EquipSelectedChar()
    {
        rect_equip_btn.Entity.SetActive(false);
        selected = false;
        SetEquipedLook(true);
        // Must follow SetEquipedLook, which only switches the balloon on; ShowPop supplies its
        // text and the growth.
        ShowPop(rect_balloon, text_balloon, TEXT_EQUIPPED);
    }

    public void SetEquipedLook(bool on)
    {
        equiped = on;
        img_outline.Entity.SetActive(on);
        rect_balloon.Entity.SetActive(on);
    }

    public void UnSelected()
    {
        selected = false;
        // Back to the small size from which ShowPop starts growing.
        rect_equip_btn.LocalScale = new Vector3(0.3f, 0.3f, 1);
        rect_equip_btn.Entity.SetActive(false);
    }

    public void UnEquiped() => SetEquipedLook(false);

    void ShowPop(UiRect rect, Label text, int text_id)
    {
        text.Text = GameMgr.GetText(text_id);
        rect.Entity.SetActive(true);
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1);
        rect.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
    }
}

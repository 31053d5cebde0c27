/*
 * Drives the character album from opening to closing. OpenPopup rebuilds the row of owned
 * characters from the ledger and selects the equipped one; SetSelect then updates stars and
 * abilities and restarts a routine that shows the figure and story. Scrolling and the arrow
 * buttons share cur_view_slot, with set_viewing telling the routine's own scrolling apart from the
 * player's. The opened and closed flags span the closing animation, so calls arriving during it
 * are ignored.
 */
using System.Collections;
using System.Numerics;
using Zuppets.Art.People;
using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>
/// The character album: the owned characters in a scrolling row, the selected one's big figure, story and
/// abilities at its star level, equipping, and the way into the claw machine.
/// </summary>
public sealed partial class CharDicMgr : Behaviour, IBackPopup
{
    public const int TEXT_TITLE = 720, TEXT_GACHA_CAPTION = 721, TEXT_GACHA_BTN = 722, TEXT_STORY = 321, TEXT_STORY_FIRST = 322;
    /// <summary>Story ids from here on belong to the ability texts.</summary>
    public const int TEXT_STORY_END = 341;
    public const float FigureScale = 0.95f;
    /// <summary>
    /// Share of the whole scroll range per frame at 60 frames a second. OnUpdate scales it by the
    /// frame time, giving 0.9 a second, so a story of any length runs from top to bottom in about
    /// 1.1 s.
    /// </summary>
    const float StoryScrollStep = 0.015f;

    public CHARACTER selected_char_id;
    public readonly List<CharDicSlotCtr> char_ctrs = new();
    public int cur_slots_count;
    /// <summary>
    /// Index of the slot treated as the middle one. CenteredSlot and the arrows keep it from 1 to
    /// count - 2 when the row is long enough to scroll.
    /// </summary>
    public int cur_view_slot = 1;
    /// <summary>
    /// True while View moves the row, so that OnSlide leaves cur_view_slot alone.
    /// </summary>
    public bool set_viewing;
    public Figure char_figure;
    public Routine running_cor;
    public bool story_scrolling_start;
    /// <summary>
    /// opened stays true until the closing tween has ended, and closed is true just during that
    /// tween. Open and usable is therefore opened &amp;&amp; !closed.
    /// </summary>
    public bool opened, closed;
    public readonly List<Action> showCenterUI = new(), closeCenterUI = new();

    // Parts wired by the builder.
    public LobbyMgr lobby_mgr;
    public UiRect rect;
    public PopupBG popup_bg;
    public ScrollView scroll_row, scroll_story;
    public UiRect content_row;
    public Label text_title, text_name, text_story, text_abil, text_gacha_caption, text_gacha_btn;
    public Entity[] obj_stars = new Entity[3];
    public Entity obj_story_spacers, btn_next, btn_prev;
    public Func<Transform, CharDicSlotCtr> slot_template;
    public Func<Transform, Figure> figure_template;
    public Transform figure_holder;
    public Routine view_routine;

    public CharDicMgr() => PopupStack.Track(this);

    /// <summary>
    /// The back action reaches the album when nothing lies over it: no draw under way, no result on
    /// show, and neither the machine popup nor its list open.
    /// </summary>
    public bool ShownForBack => opened && !closed && !gacha_ani_running && !gacha_complete && !rect_result_popup.Entity.ActiveSelf
        && (popup_char_gacha == null || !popup_char_gacha.opened) && (gacha_list_mgr == null || !gacha_list_mgr.rect.Entity.ActiveSelf);
    public UiRect Panel => rect;
    public void OnBack() => ClosePopup();

    public void callback_showCenterUI(Action cb) => showCenterUI.Add(cb);
    public void callback_closeCenterUI(Action cb) => closeCenterUI.Add(cb);

    protected override void OnStart() => scroll_row.OnChanged.AddListener(_ => OnSlide());

    public void OpenPopup()
    {
        // Also refuses to reopen during the closing tween, since opened is reset at its end.
        if (opened) return;
        opened = true;
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1);
        GameMgr.sound?.Play("So_Button_02");
        popup_bg?.OpenPopup();
        rect.Entity.SetActive(true);
        // The closeCenterUI callbacks run when the album opens, and the showCenterUI ones when it
        // closes.
        foreach (Action close in closeCenterUI) close();
        SetPrincess();
        rect.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine).SetTarget(this);
        selected_char_id = GameMgr.selected_char_id;
        // Slots may remain from the previous opening. UpdateCharInfo calls SetCharData itself, so
        // the else branch makes that call when there are none.
        if (char_ctrs.Count > 0)
        {
            UpdateCharInfo();
            if (char_figure != null) char_figure.DrawingOrder = 0;
        }
        else GameMgr.inst?.SetCharData();
        text_title.Text = GameMgr.GetText(TEXT_TITLE);
        text_gacha_caption.Text = GameMgr.GetText(TEXT_GACHA_CAPTION);
        text_gacha_btn.Text = GameMgr.GetText(TEXT_GACHA_BTN);
        // The old slots have to go first, since GenSlot adds without looking for duplicates.
        // SetSelect comes last and its story routine replaces the one SetElements started.
        ResetElements();
        SetElements();
        SetSelect(selected_char_id);
    }

    /// <summary>The first princess can be drawn once the creature album's first group reward was taken.</summary>
    public static void SetPrincess()
    {
        // The length test covers an empty reward array. The flag is only ever switched on here, so
        // repeated calls do no harm.
        if (GameMgr.zuppet_dic_group_reward_get.Length > 0 && GameMgr.zuppet_dic_group_reward_get[0])
            GameMgr.item_get_able[ITEM.CHAR_15] = true;
    }

    public void ResetElements()
    {
        foreach (CharDicSlotCtr slot in char_ctrs) Entity.Destroy(slot.Entity);
        char_ctrs.Clear();
        cur_slots_count = 0;
        content_row.Size = new Vector2(0, content_row.Size.Y);
    }

    /// <summary>One slot per owned character, in character order.</summary>
    public void SetElements()
    {
        // Started with type 1, which gives the figure drawing order 0 instead of the 5 used by
        // SetSelect.
        RestartStory(selected_char_id, 1);
        for (int c = 0; c < GameMgr.CHAR_NUM; c++)
            if (Ledger.Count((ITEM)(c + GameMgr.CHAR_ITEM_OFFSET)) > 0) GenSlot((CHARACTER)c);
        scroll_row.NormalizedX = 0;
        cur_view_slot = 1;
        RefreshArrows();
    }

    /// <summary>
    /// Cards are 150 wide, so a step of 170 leaves gaps of 20. Slot centres lie at 105, 275, 445
    /// and so on.
    /// </summary>
    public const float SlotStep = 170, SlotPad = 20;

    /// <summary>
    /// Makes one slot, inserts it by character id and lays out the whole row again. It serves the
    /// full rebuild as well as a single prize from the claw machine.
    /// </summary>
    public void GenSlot(CHARACTER id)
    {
        CharDicSlotCtr slot = slot_template(content_row);
        slot.char_id = id;
        slot.dic_mgr = this;
        slot.text_name.Text = GameMgr.GetCharLang(id);
        slot.SetDisplay(UiBuild.Sprite(PeopleArt.Face((int)id, 1)));
        slot.SetStar(Ledger.Count(CharItem(id)));
        slot.rect_equip_btn.Entity.SetActive(false);
        slot.SetEquipedLook(id == GameMgr.selected_char_id);
        if (slot.equiped)
        {
            slot.text_balloon.Text = GameMgr.GetText(CharDicSlotCtr.TEXT_EQUIPPED);
            slot.rect_balloon.LocalScale = new Vector3(0.3f, 0.3f, 1);
            slot.rect_balloon.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(slot);
        }
        // Slots keep character order even when a new one arrives from the claw machine.
        int index = char_ctrs.FindIndex(s => s.char_id > id);
        // No larger id means the slot goes to the end. With ids 0, 3 and 7 present, id 5 gets
        // index 2, before 7.
        if (index < 0) index = char_ctrs.Count;
        char_ctrs.Insert(index, slot);
        cur_slots_count = char_ctrs.Count;
        // Every slot is placed again, because those behind the insertion point move up by one
        // step.
        for (int i = 0; i < char_ctrs.Count; i++)
            char_ctrs[i].Transform.AnchoredPosition = new Vector2(SlotPad + SlotStep * (i + 0.5f), 0);
        content_row.Size = new Vector2(SlotPad * 2 + SlotStep * char_ctrs.Count, content_row.Size.Y);
    }

    public static ITEM CharItem(CHARACTER id) => (ITEM)((int)id + GameMgr.CHAR_ITEM_OFFSET);

    public void SetSelect(CHARACTER char_id)
    {
        // Hidden until SetMainChar has put the new character in place and shows it again.
        obj_story_spacers?.SetActive(false);
        selected_char_id = char_id;
        RestartStory(char_id, 0);
        // Closes the equip button on any other slot where it is showing, so at most the chosen
        // character keeps one.
        foreach (CharDicSlotCtr slot in char_ctrs)
            if (slot.char_id != char_id && slot.rect_equip_btn.Entity.ActiveSelf) slot.UnSelected();
        int stars = Ledger.Count(CharItem(char_id));
        // Clamping keeps the index valid for any count: 0 copies show the first row and 5 copies
        // the third. The ability text uses the same limits of 1 to 3.
        int shown = Math.Clamp(stars, 1, 3) - 1;
        for (int k = 0; k < obj_stars.Length; k++) obj_stars[k].SetActive(k == shown);
        text_abil.Text = CharAbilities.AbilityText((int)char_id, Math.Clamp(stars, 1, 3));
    }

    /// <summary>Equips a character: the lobby's figure follows and every other balloon goes.</summary>
    public void SetEquip(CHARACTER char_id)
    {
        // Stored first, so the global choice is in place when the lobby and the slots react.
        GameMgr.selected_char_id = char_id;
        lobby_mgr?.SelectChar(char_id);
        foreach (CharDicSlotCtr slot in char_ctrs)
            if (slot.char_id != char_id && slot.equiped) slot.UnEquiped();
    }

    /// <summary>The big figure cheers for a newly chosen friend.</summary>
    public void CheerFigure()
    {
        if (char_figure == null) return;
        // The one-off animation is followed by the looping idle, so the figure does not stay in
        // its last cheering pose.
        char_figure.SetAnimation("Clear", false, 0.1f);
        char_figure.AddAnimation("Idle1", true, 0.05f);
    }

    public void UpdateCharInfo()
    {
        GameMgr.inst?.SetCharData();
        foreach (CharDicSlotCtr slot in char_ctrs) slot.SetStar(Ledger.Count(CharItem(slot.char_id)));
        SetSelect(selected_char_id);
    }

    // ---- Story ----

    void RestartStory(CHARACTER id, int type)
    {
        // Without stopping the earlier routine, two fades would write to the same label and figure
        // when characters are chosen in quick succession.
        StopRoutine(running_cor);
        running_cor = StartRoutine(SetMainChar(id, type));
    }

    /// <summary>The story of a character id, or nothing where the id would fall on other texts.</summary>
    public static string StoryText(CHARACTER id)
    {
        // Ids 0 to 18 map to texts 322 to 340; id 19 would reach 341, where the ability texts
        // begin, and gets an empty story.
        int text = TEXT_STORY_FIRST + (int)id;
        return text < TEXT_STORY_END ? GameMgr.GetText(text) : "";
    }

    IEnumerator SetMainChar(CHARACTER id, int type)
    {
        // Stops the automatic scroll at once, so the new story does not start moving before it has
        // been faded in.
        story_scrolling_start = false;
        yield return Wait.NextFrame;
        // Created on the first run and reused afterwards.
        char_figure ??= figure_template(figure_holder);
        CharFigure.SetLook(char_figure, id, FigureScale);
        char_figure.DrawingOrder = type == 1 ? 0 : 5;
        string name = GameMgr.GetCharLang(id);
        text_name.Text = name;
        obj_story_spacers?.SetActive(true);
        // The greeting on its own line straight above the story: with a blank line between, a two-line story no longer fits its panel.
        text_story.Text = string.Format("{0} {1}\n{2}", name, GameMgr.GetText(TEXT_STORY), StoryText(id));
        FitStory();
        // Transparent while the scroll position is set back to the top, so the jump is not seen.
        text_story.Alpha = 0;
        yield return Wait.Seconds(0.05f);
        scroll_story.NormalizedY = 1;
        yield return Wait.Seconds(0.1f);
        // Each frame closes a fifth of the remaining gap, so the value would creep towards 1
        // without a clear end. It passes 0.95 after 14 frames, and the line after the loop sets it
        // to 1.
        while (text_story.Alpha < 0.95f)
        {
            text_story.Alpha = text_story.Alpha + (1 - text_story.Alpha) * 0.2f;
            yield return Wait.NextFrame;
        }
        text_story.Alpha = 1;
        // Leaves the reader a moment at the top before OnUpdate begins to scroll.
        yield return Wait.Seconds(0.75f);
        story_scrolling_start = true;
    }

    // The story text is as tall as its lines, so a long story has something to scroll.
    void FitStory()
    {
        UiRect view = scroll_story.Transform;
        // A short story gets exactly the view's height and so has nothing to scroll; a longer one
        // gets its own height plus 10.
        float height = MathF.Max(view.Size.Y, text_story.PreferredHeight + 10);
        scroll_story.Content.Size = new Vector2(view.Size.X, height);
        text_story.Transform.Size = new Vector2(view.Size.X - 20, height);
    }

    protected override void OnUpdate()
    {
        if (story_scrolling_start && scroll_story.NormalizedY > 0)
            scroll_story.NormalizedY = MathF.Max(0, scroll_story.NormalizedY - StoryScrollStep * Zuppets.Engine.Time.Time.Delta * 60f);
    }

    // ---- Row navigation ----

    public void OnSlide()
    {
        // While View runs, each step of its tween would otherwise overwrite the slot the arrow
        // button chose. With four slots or fewer the arrows are hidden and no tracking is needed.
        if (set_viewing || cur_slots_count <= 4) return;
        cur_view_slot = CenteredSlot(SlotPositions(), scroll_row.NormalizedX);
        RefreshArrows();
    }

    /// <summary>Normalised scroll positions that would centre each slot (0 when nothing can scroll).</summary>
    public float[] SlotPositions()
    {
        // The results are not clamped: slots near the ends can lie below 0 or above 1, and View
        // limits its target itself.
        float view = scroll_row.Transform.RectSize.X, width = content_row.Size.X;
        return char_ctrs.Select(s => Position(s.Transform.AnchoredPosition.X, view, width)).ToArray();
    }

    public static float Position(float x, float viewWidth, float contentWidth)
    {
        // Ten slots make the content 1740 wide, so a 1000 wide view can travel 740. Slot 5 is
        // centred at 955, which gives (955 - 500) / 740, about 0.61.
        float range = contentWidth - viewWidth;
        return range <= 0 ? 0 : (x - viewWidth / 2) / range;
    }

    /// <summary>The last slot among 1..count−2 whose position is at most the scroll position + 0.2.</summary>
    public static int CenteredSlot(float[] positions, float scroll)
    {
        // Relies on positions rising from left to right. For ten slots in a 1000 wide view at
        // scroll 0, slot 3 lies at about 0.16 and slot 4 at about 0.39, so the result is 3.
        int count = positions.Length, found = 1;
        for (int i = 1; i <= count - 2; i++)
            if (positions[i] <= scroll + 0.2f) found = i;
        // The inner Max keeps the upper bound at 1 or more for rows of up to two slots, where
        // Clamp would throw on a maximum below its minimum.
        return Math.Clamp(found, 1, Math.Max(1, count - 2));
    }

    void RefreshArrows()
    {
        bool many = cur_slots_count > 4;
        // With ten slots the next arrow goes away at slot 8, the last one that can be the middle.
        btn_next.SetActive(many && cur_view_slot < cur_slots_count - 2);
        // The previous arrow also disappears near the left end of the scroll, whichever slot is
        // being tracked.
        btn_prev.SetActive(many && !(cur_view_slot < 2 || scroll_row.NormalizedX <= 0.05f));
    }

    /// <summary>Arrow buttons: 0 next, 1 previous.</summary>
    public void SlideBtn(int type)
    {
        GameMgr.sound?.Play("So_Button_01");
        // At either end the method leaves before starting a move, though the click has already
        // sounded.
        if (type == 1 && cur_view_slot > 1) cur_view_slot--;
        else if (type == 0 && cur_view_slot < cur_slots_count - 2) cur_view_slot++;
        else return;
        if (cur_view_slot >= 0 && cur_view_slot < char_ctrs.Count) SetView(char_ctrs[cur_view_slot].Transform, 0.25f);
    }

    public void SetView(UiRect slot, float spd)
    {
        // Two views would pull the row to different targets. A stopped one leaves set_viewing
        // true, and the new one sets it again and clears it at its end.
        StopRoutine(view_routine);
        view_routine = StartRoutine(View(slot, spd));
    }

    IEnumerator View(UiRect slot, float spd)
    {
        set_viewing = true;
        // Limited to the reachable range: in a ten-slot row slot 1 works out at about -0.3 and
        // becomes 0.
        float target = Math.Clamp(Position(slot.AnchoredPosition.X, scroll_row.Transform.RectSize.X, content_row.Size.X), 0, 1);
        Tween tween = Tweens.To(() => scroll_row.NormalizedX, v => scroll_row.NormalizedX = v, target, spd).SetEase(Ease.InOutQuad).SetTarget(this);
        // Ends when the row is close enough or after ViewSettleFrames, so set_viewing is cleared
        // even if the scroll never gets near the target.
        for (int frame = 0; frame < LobbyMgr.ViewSettleFrames && MathF.Abs(scroll_row.NormalizedX - target) > LobbyMgr.ViewTolerance; frame++)
            yield return Wait.NextFrame;
        tween.Kill();
        // The tween is killed first so it cannot move the row afterwards. The exact value is set
        // while set_viewing is still true, so OnSlide ignores this change too.
        scroll_row.NormalizedX = target;
        set_viewing = false;
        RefreshArrows();
    }

    public void ClosePopup()
    {
        // Ignores a second call during the shrink, a call while the album is not open, and one
        // while the claw is playing.
        if (closed || !opened || gacha_ani_running) return;
        foreach (Action show in showCenterUI) show();
        GameMgr.OnTouchBlock();
        closed = true;
        GameMgr.sound?.Play("So_Button_03");
        // Touches stay blocked until the shrink ends. The flags are reset there as well, which
        // makes the album ready to open again, and OpenPopup starts from the same scale of 0.3.
        rect.ScaleTo(0.3f, 0.15f).SetEase(Ease.InSine).SetTarget(this).OnComplete(() =>
        {
            popup_bg?.ClosePopup();
            rect.Entity.SetActive(false);
            opened = false;
            closed = false;
            GameMgr.OffTouchBlock();
        });
    }
}

/*
 * Runs the shop popup from the tab strip to the finished purchase. The offer index is built when
 * the shop is created, and SelectTap reads it to fill pooled cards, size the strip and centre a
 * card; opening the popup builds no cards itself. A card's buy button stores the offer and opens
 * the confirmation, whose own button passes that offer to the game manager. A completed purchase
 * comes back through Present, so the message reaches the shop of the current scene. The view
 * position, the card count and the centering flag are shared by the arrows, dragging and the
 * tween.
 */
using System.Collections;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.UI;

namespace Zuppets.Game.Shop;

/// <summary>
/// The shop (lobby and stage): five tabs of offer cards in a sliding strip, the buy confirmation, buying with gold
/// or a video, and the messages after. The lobby's counters rise above it while it is open.
/// </summary>
public class PopupShop : PopupCtr
{
    public const int TEXT_COUNT_SUFFIX = 14, TEXT_VIDEO_BTN = 22, TEXT_VIDEO_LIMIT = 23;
    /// <summary>
    /// TEXT_INFO is the first of a run of texts, one per good in SHOP_ITEM order: the good with
    /// value 2 shows text 42.
    /// </summary>
    public const int TEXT_ASK_GOLD = 25, TEXT_BOUGHT = 26, TEXT_ASK_VIDEO = 39, TEXT_INFO = 40, TEXT_NO_GOLD = 38, TEXT_LIMIT = 47;
    public const int CardsVisible = 3;
    public const float CardSpacing = 276, CenterSeconds = 0.25f, MessageDelay = 0.15f;

    /// <summary>
    /// Set by the newest shop and not cleared when it goes, so read it through Present, which
    /// checks that its entity is still alive.
    /// </summary>
    static PopupShop present;

    public SHOP_ITEM cur_buy_item;
    /// <summary>
    /// The table row of the offer, not its place in the tab; PositionOf turns it back into the
    /// place.
    /// </summary>
    public int cur_buy_item_slot;
    /// <summary>
    /// Zero-based index of the centred card. It starts at 1 because, with three cards in view, card
    /// 1 is the middle one when the strip is at its left end.
    /// </summary>
    public int cur_view_slot = 1;
    public int cur_slots_count;
    public SHOP_ITEM cur_tab;
    /// <summary>
    /// True while the tween moves the strip, so that OnSlide does not take the positions in between
    /// for a drag.
    /// </summary>
    public bool centering;
    /// <summary>
    /// A pool that only grows: cards from cur_slots_count on are inactive leftovers of a longer
    /// tab.
    /// </summary>
    public readonly List<ShopItemSlot> slots = new();
    public ShopIndex index;
    /// <summary>Card pictures by good and price-button icons.</summary>
    public ShopItemsInfoData info = new();
    /// <summary>
    /// closeCenterUI fires when the shop opens and showCenterUI when it starts to close.
    /// </summary>
    public event Action showCenterUI, closeCenterUI;

    // Scene wiring.
    public LobbyMgr lobby_mgr;
    public PopupBG background;
    public PopupShopBuy popup_buy;
    public Entity obj_exit, obj_arrow_next, obj_arrow_prev;
    /// <summary>
    /// Indexed by tab number, which is also the SHOP_ITEM value.
    /// </summary>
    public Image[] img_tabs = new Image[ShopIndex.TABS];
    public Label[] text_tabs = new Label[ShopIndex.TABS];
    /// <summary>The painted title and video balloon, one of each per language.</summary>
    public Entity obj_title_kr, obj_title_en, obj_video_badge_kr, obj_video_badge_en;
    public ScrollView scroll;
    public UiRect content;
    public Func<Transform, ShopItemSlot> slot_template;
    public Sprite spr_tab_on, spr_tab_off;
    /// <summary>What the exit button does: the stage also restarts its clock.</summary>
    public Action exit_action;

    Tween center_tween;

    /// <summary>The shop of the current scene, if it has one.</summary>
    public static PopupShop Present() => present != null && Entity.IsAlive(present.Entity) ? present : null;

    protected override void OnCreate()
    {
        present = this;
        index = ShopIndex.Build(GameMgr.data);
    }

    protected override void OnStart()
    {
        for (int t = 0; t < ShopIndex.TABS; t++) SetTabLabel(t);
        bool kr = GameMgr.user_lang == (int)LANG.KR;
        obj_title_kr?.SetActive(kr);
        obj_title_en?.SetActive(!kr);
        obj_video_badge_kr?.SetActive(kr);
        obj_video_badge_en?.SetActive(!kr);
        scroll?.OnChanged.AddListener(_ => OnSlide());
    }

    void SetTabLabel(int t)
    {
        if (text_tabs[t] != null) text_tabs[t].Text = ShopItemSlot.GetLang((SHOP_ITEM)t);
    }

    public override void OnBack() => Exit();

    /// <summary>The exit button (and back key).</summary>
    public void Exit()
    {
        // A set exit_action replaces the closing, so the action has to call ClosePopup itself if
        // the shop is to go.
        if (exit_action != null) exit_action();
        else ClosePopup();
    }

    public override void OpenPopup()
    {
        if (opened) return;
        // The base OpenPopup is not called here, so both flags are set by hand; ClosePopup relies
        // on them.
        opened = true;
        closed = false;
        if (scroll != null) scroll.NormalizedX = 0;
        cur_view_slot = 1;
        GameMgr.sound?.Play("So_Button_02");
        rect.Entity.SetActive(true);
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1);
        rect.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack).SetTarget(this);
        obj_exit?.SetActive(true);
        if (lobby_mgr != null)
        {
            // ClosedPopup undoes these two calls, in reverse order.
            lobby_mgr.ShowStatus(1);
            lobby_mgr.ShowItems(true);
        }
        background?.OpenPopup();
        background?.SetOrderLayer(SortOrders.ShopBackground);
        closeCenterUI?.Invoke();
    }

    public override bool ClosePopup()
    {
        if (closed || !opened) return true;
        showCenterUI?.Invoke();
        GameMgr.OnTouchBlock();
        // Set at once, so a second ClosePopup during the shrink returns early. This method leaves
        // opened as it is, which makes OpenPopup ignore calls in that time too.
        closed = true;
        PopupException message = GameMgr.FindPopupException();
        // A message still standing over the shop closes along with it.
        if (message != null && message.opened) message.ClosePopup();
        GameMgr.sound?.Play("So_Button_03");
        // The rest of the clean-up waits in ClosedPopup until the panel has shrunk, so the
        // background and the counters stay while it is still visible.
        rect.ScaleTo(0.3f, 0.15f).SetEase(Ease.InSine).SetTarget(this).OnComplete(ClosedPopup);
        return true;
    }

    public override void ClosedPopup()
    {
        if (scroll != null) scroll.NormalizedX = 0;
        cur_view_slot = 1;
        obj_exit?.SetActive(false);
        if (lobby_mgr != null)
        {
            lobby_mgr.ShowItems(false);
            lobby_mgr.ShowStatus(0);
        }
        background?.ClosePopup();
        base.ClosedPopup();
    }

    // ---- Tabs and cards ----

    /// <summary>Shows a tab: its button on, its cards built and the first centred; arrows only for more than three cards.</summary>
    public void SelectTap(int item)
    {
        if (item < 0 || item >= ShopIndex.TABS) return;
        cur_tab = (SHOP_ITEM)item;
        for (int t = 0; t < img_tabs.Length; t++)
            if (img_tabs[t] != null) img_tabs[t].Sprite = t == item ? spr_tab_on : spr_tab_off;
        // Must come before CenterSlot and UpdateArrows, which work from the new card count and
        // strip width.
        GenSlots(cur_tab);
        if (cur_slots_count > 0) CenterSlot(1, true);
        UpdateArrows();
    }

    /// <summary>A tab button: the tab with a click.</summary>
    public void TabBtn(int item)
    {
        GameMgr.sound?.Play("So_Button_02");
        SelectTap(item);
    }

    public void GenSlots(SHOP_ITEM item)
    {
        foreach (ShopItemSlot s in slots) s.Entity.SetActive(false);
        int t = (int)item;
        cur_slots_count = index.item_count[t];
        while (slots.Count < cur_slots_count) slots.Add(slot_template(content));
        for (int k = 0; k < cur_slots_count; k++) FillSlot(slots[k], item, k);
        // The strip is never narrower than three cards: two cards give 828 and five give 1380.
        if (content != null) content.Size = new Vector2(Math.Max(cur_slots_count, CardsVisible) * CardSpacing, content.Size.Y);
    }

    void FillSlot(ShopItemSlot slot, SHOP_ITEM item, int k)
    {
        int t = (int)item;
        // Rewards are looked up by table row, but prices and pictures by tab and position in the
        // tab.
        int row = index.item_index[t][k];
        // Picture numbers in the index start at 1. A 0 becomes -1 here, which fails the range
        // checks below and leaves the card without icon or effect, at the default size.
        int picture = index.item_img[t][k] - 1;
        PRICE price = index.item_price_type[t][k];
        slot.Entity.SetActive(true);
        slot.Transform.AnchoredPosition = new Vector2(SlotX(k) + FewOffset, 0);
        slot.shop = this;
        slot.SetId(item, row, price);
        slot.SetDisplay(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}{2}",
            ShopItemSlot.GetLang(item), GameMgr.ToCommaText(index.reward_num[row]), GameMgr.GetText(TEXT_COUNT_SUFFIX)));
        ItemDisplay look = info.dis_items.FirstOrDefault(d => d.item_id == t);
        Sprite icon = look != null && picture >= 0 && picture < look.spr_items.Count ? look.spr_items[picture] : null;
        Vector2 size = look != null && picture >= 0 && picture < look.size_items.Count ? look.size_items[picture] : new Vector2(200, 180);
        // Only ef_id is range-checked, so ef_pos needs an entry for each of its entries.
        if (look != null && picture >= 0 && picture < look.ef_id.Count) slot.SetDisplayEf(look.ef_id[picture], look.ef_pos[picture]);
        else slot.SetDisplayEf(-1, Vector2.Zero);
        string btn = "     " + ButtonText(t, k);
        if (price == PRICE.VIDEO) slot.SetDisplay(icon, size, info.dis_price.FirstOrDefault(d => d.price_id == (int)price)?.spr_price, btn, LimitText(item, index.item_price[0][t][k]));
        else slot.SetDisplay(icon, size, info.dis_price.FirstOrDefault(d => d.price_id == (int)price)?.spr_price, btn);
    }

    string ButtonText(int t, int k) => index.item_price_type[t][k] == PRICE.VIDEO
        ? GameMgr.GetText(TEXT_VIDEO_BTN)
        : GameMgr.ToCommaText(index.item_price[0][t][k]);

    /// <summary>
    /// For two videos seen of five, the label text is followed by "2/5"; a good with no entry in
    /// saw_ad_num counts as 0.
    /// </summary>
    public static string LimitText(SHOP_ITEM item, int limit) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0} {1}/{2})",
        GameMgr.GetText(TEXT_VIDEO_LIMIT), GameMgr.saw_ad_num.GetValueOrDefault(item), limit);

    /// <summary>Rewrites the limit labels of a tab's video cards (after a video or the daily reset).</summary>
    public void UpdateSlotVideoInfos(SHOP_ITEM item)
    {
        // The pooled cards show another tab's offers then. Nothing is lost, as FillSlot writes
        // fresh limits when this tab is selected.
        if (item != cur_tab) return;
        int t = (int)item;
        for (int k = 0; k < cur_slots_count && k < slots.Count; k++)
            if (index.item_price_type[t][k] == PRICE.VIDEO) slots[k].SetLimit(LimitText(item, index.item_price[0][t][k]));
    }

    /// <summary>
    /// Positions before the offset for short tabs: 138, 414, 690 and so on.
    /// </summary>
    static float SlotX(int k) => CardSpacing / 2 + k * CardSpacing;

    // One or two cards stand in the middle of the strip rather than at its left.
    float FewOffset => Math.Max(CardsVisible - cur_slots_count, 0) * CardSpacing / 2;

    float ContentWidth => content?.Size.X ?? 0;
    float ViewWidth => scroll?.Transform.RectSize.X ?? 0;

    /// <summary>The arrows: one card on or back, within 1..count − 2.</summary>
    public void SlideBtn(int type)
    {
        // Also protects the clamp below, whose upper bound would fall under 1 with fewer than
        // three cards and make Math.Clamp throw.
        if (cur_slots_count <= CardsVisible) return;
        GameMgr.sound?.Play("So_Button_02");
        int next = cur_view_slot + (type == 0 ? 1 : -1);
        CenterSlot(Math.Clamp(next, 1, cur_slots_count - 2), true);
        UpdateArrows();
    }

    void CenterSlot(int k, bool smooth)
    {
        cur_view_slot = Math.Max(1, k);
        if (scroll == null) return;
        // A tab with a single card keeps cur_view_slot at 1, so the index is capped to the last
        // real card, 0, for the target.
        float target = LobbyMgr.ViewTarget(SlotX(Math.Min(cur_view_slot, Math.Max(cur_slots_count - 1, 0))), ViewWidth, ContentWidth);
        // Two running tweens would both write the scroll position and pull the strip to different
        // targets.
        center_tween?.Kill();
        if (!smooth)
        {
            scroll.NormalizedX = target;
            return;
        }
        centering = true;
        center_tween = Tweens.To(() => scroll.NormalizedX, v => scroll.NormalizedX = v, target, CenterSeconds)
            .SetEase(Ease.InOutQuad).SetTarget(this).OnComplete(() => centering = false);
    }

    /// <summary>Dragging the strip: the centred card follows the scroll position, and so do the arrows.</summary>
    public void OnSlide()
    {
        // Done before the early return, so sparkles follow the strip during a centring tween as
        // well.
        UpdateSlotEffects();
        if (centering || cur_slots_count <= CardsVisible || scroll == null) return;
        float now = scroll.NormalizedX;
        int last = 1;
        for (int k = 0; k < cur_slots_count; k++)
            if (LobbyMgr.ViewTarget(SlotX(k), ViewWidth, ContentWidth) <= now + 0.2f) last = k;
        // The first and last cards cannot be the middle one: with five cards, a result of 4
        // becomes 3.
        cur_view_slot = Math.Clamp(last, 1, cur_slots_count - 2);
        UpdateArrows();
    }

    void UpdateArrows()
    {
        bool many = cur_slots_count > CardsVisible;
        // With five cards, next shows at positions 1 and 2, and prev at 2 and 3.
        obj_arrow_next?.SetActive(many && cur_view_slot < cur_slots_count - 2);
        obj_arrow_prev?.SetActive(many && cur_view_slot > 1);
    }

    // A card's sparkle shows only while the card is inside the strip.
    void UpdateSlotEffects()
    {
        if (scroll == null || content == null) return;
        // Turns the 0..1 scroll position into distance: a 1380 strip in an 828 view at 0.5 has
        // moved 276, so card 0 lies at -138 and loses its sparkle while card 1 lies at 138 and
        // keeps it.
        float offset = scroll.NormalizedX * Math.Max(ContentWidth - ViewWidth, 0);
        for (int k = 0; k < cur_slots_count && k < slots.Count; k++)
        {
            float x = SlotX(k) - offset;
            slots[k].ShowEffect(x >= 0 && x <= ViewWidth);
        }
    }

    protected override void OnLateUpdate()
    {
        if (opened) UpdateSlotEffects();
    }

    // ---- Buying ----

    /// <summary>A card's buy button: the confirmation for that offer.</summary>
    public void BuyItem(SHOP_ITEM item_id, int slot_id, PRICE price_id, string str_item)
    {
        // Kept in fields because the confirmation's button calls BuyItem without arguments.
        cur_buy_item = item_id;
        cur_buy_item_slot = slot_id;
        int ask = price_id == PRICE.VIDEO ? TEXT_ASK_VIDEO : TEXT_ASK_GOLD;
        popup_buy.SetOrderLayer(SortOrders.ShopBuy);
        popup_buy.SetDisplay(string.Format(GameMgr.GetText(ask), str_item));
        int k = index.PositionOf(item_id, slot_id);
        popup_buy.SetPicture(k >= 0 && k < slots.Count ? slots[k].img_icon.Sprite : null);
        popup_buy.OpenPopup();
    }

    /// <summary>The confirmation's buy button.</summary>
    public void BuyItem()
    {
        int t = (int)cur_buy_item;
        int k = index.PositionOf(cur_buy_item, cur_buy_item_slot);
        popup_buy.ClosePopup(false);
        // The offer is not in the index, so nothing is bought.
        if (k < 0) return;
        // For a video offer the price is the daily limit. Only refusals are reported below: a gold
        // purchase has already called BuyItemComplete before this returns, and a started video
        // needs no message yet.
        int result = GameMgr.inst.BuyItem(cur_buy_item, index.reward_num[cur_buy_item_slot], index.item_price_type[t][k], index.item_price[1][t][k]);
        if (result == GameMgrShop.BUY_NO_GOLD) Message(GameMgr.GetText(TEXT_NO_GOLD));
        else if (result == GameMgrShop.BUY_VIDEO_LIMIT) Message(GameMgr.GetText(TEXT_LIMIT));
    }

    /// <summary>Something was bought: the message, the sound and the video limits of that good.</summary>
    public void BuyItemComplete()
    {
        Message(GameMgr.GetText(TEXT_BOUGHT));
        GameMgr.sound?.Play("So_BuyItem");
        UpdateSlotVideoInfos(cur_buy_item);
    }

    /// <summary>A card's "?" button: what the good is for.</summary>
    public void ShowItemInfo(SHOP_ITEM item_id)
    {
        GameMgr.sound?.Play("So_Button_02");
        Message(GameMgr.GetText(TEXT_INFO + (int)item_id), 0f);
    }

    void Message(string text, float delay = MessageDelay) => StartRoutine(OpenMessage(text, delay));

    static IEnumerator OpenMessage(string text, float delay)
    {
        // With a delay of 0 the wait is skipped. The popup is looked up only after the wait, and
        // without one the message is dropped.
        if (delay > 0) yield return Wait.Seconds(delay);
        PopupException popup = GameMgr.FindPopupException();
        if (popup == null) yield break;
        popup.SetOrderLayer(SortOrders.MessageReport);
        popup.OpenPopup(true);
        popup.SetDisplay(text);
    }

    public void callback_showCenterUI(Action action) => showCenterUI += action;
    public void callback_closeCenterUI(Action action) => closeCenterUI += action;
}

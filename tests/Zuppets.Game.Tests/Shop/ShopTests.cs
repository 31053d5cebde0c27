/*
 * Buys and browses in the lobby shop and checks gold, items, messages and the saved file. OpenShop
 * brings up the lobby with one tab open, and Buy presses a card and then confirms, with host time
 * between the steps for the popups. Limits and prices are tested at their edges. Tests that change
 * a shop row load their own tables, either for a second LobbyRig or to build a ShopIndex directly.
 */
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Tests.Save;
using Zuppets.Game.Shop;
using Zuppets.Game.Tests.Core;

using Zuppets.Game.Tests.Lobby;

namespace Zuppets.Game.Tests.Shop;

/// <summary>The shop in the lobby on the shipped shop table: gold and video offers, the limits, the cards and the arrows.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ShopTests : IDisposable
{
    readonly LobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    PopupShop OpenShop(SHOP_ITEM tab)
    {
        rig.Open().ShowShop((int)tab);
        rig.Host.StepSeconds(0.5f);
        return rig.Lobby.popup_shop;
    }

    // Card k of the open tab: its buy button, then the confirmation's buy button.
    void Buy(PopupShop shop, int k)
    {
        shop.slots[k].BuyBtn();
        rig.Host.StepSeconds(0.3f);
        // The confirmation opens even for an offer that will be refused; gold and limits are
        // judged only in BuyItem.
        Assert.True(shop.popup_buy.opened);
        shop.BuyItem();
        rig.Host.StepSeconds(0.4f);
    }

    [Fact]
    public void AGoldOfferCostingExactlyAllTheGoldIsBoughtAndSaved()
    {
        // Exactly the price of the card, so a check that asked for more gold than the price would
        // fail here.
        GameMgr.item[ITEM.GOLD] = 200;
        PopupShop shop = OpenShop(SHOP_ITEM.HINTPEN);
        Assert.Equal("200", shop.slots[1].text_btn.Text.Trim());
        Buy(shop, 1);
        Assert.Equal(0, GameMgr.item[ITEM.GOLD]);
        Assert.Equal(1, GameMgr.item[ITEM.HINTPEN]);
        Assert.Equal(GameMgr.GetText(PopupShop.TEXT_BOUGHT), rig.Message());
        Assert.Equal("1", rig.Lobby.counters.text_hintpen.Text);
        // The count is read back from the file, to show that the purchase was saved at once.
        Assert.Equal(1, (int)UserDataFiles.ReadJson(rig.State.UserFile)["item_data"]["item_num"][(int)ITEM.HINTPEN]);
    }

    [Fact]
    public void OneGoldShortBuysNothingAndSaysSo()
    {
        GameMgr.item[ITEM.GOLD] = 199;
        PopupShop shop = OpenShop(SHOP_ITEM.HINTPEN);
        Buy(shop, 1);
        Assert.Equal(199, GameMgr.item[ITEM.GOLD]);
        Assert.Equal(0, GameMgr.item[ITEM.HINTPEN]);
        Assert.Equal(GameMgr.GetText(PopupShop.TEXT_NO_GOLD), rig.Message());
    }

    [Fact]
    public void AVideoOfferAtItsLimitIsRefusedUntilTheDailyReset()
    {
        // Three videos seen out of three allowed: the next one is over the limit.
        GameMgr.saw_ad_num[SHOP_ITEM.HEART] = 3;
        PopupShop shop = OpenShop(SHOP_ITEM.HEART);
        Assert.Equal(PopupShop.LimitText(SHOP_ITEM.HEART, 3), shop.slots[0].text_limit.Text);
        Assert.EndsWith("3/3)", shop.slots[0].text_limit.Text);
        Buy(shop, 0);
        Assert.Equal(GameMgr.GetText(PopupShop.TEXT_LIMIT), rig.Message());
        rig.CloseMessage();

        // The counters are static in GameMgr, so a TimeMgr made just for this call resets the same
        // ones the shop reads.
        new Zuppets.Game.Services.TimeMgr().ResetDailyReward();
        // The card's text is written again here before it is read.
        shop.UpdateSlotVideoInfos(SHOP_ITEM.HEART);
        Assert.EndsWith("0/3)", shop.slots[0].text_limit.Text);
        Assert.Equal(GameMgrShop.BUY_VIDEO, GameMgr.CheckBuyAble(PRICE.VIDEO, SHOP_ITEM.HEART, 3));
    }

    [Fact]
    public void ACardShowsTheBaseValueAndTheBuyTakesTheSaleValue()
    {
        DataMgr tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        // Row 5 is the second HINTPEN card, slots[1]. Its base price stays 200 and the sale price
        // becomes 150.
        tables.table[TABLE_TYPE.SHOP][5]["sale_price[]"] = new object[] { 150 };
        using var sale = new LobbyRig(tables);
        // 160 gold lies between the two prices: the sale price leaves 10, while the base price
        // would be refused.
        GameMgr.item[ITEM.GOLD] = 160;
        sale.Open().ShowShop((int)SHOP_ITEM.HINTPEN);
        sale.Host.StepSeconds(0.5f);
        PopupShop shop = sale.Lobby.popup_shop;
        Assert.Equal("200", shop.slots[1].text_btn.Text.Trim());
        shop.slots[1].BuyBtn();
        sale.Host.StepSeconds(0.3f);
        shop.BuyItem();
        Assert.Equal(10, GameMgr.item[ITEM.GOLD]);
        Assert.Equal(1, GameMgr.item[ITEM.HINTPEN]);
    }

    [Fact]
    public void ARowThatNamesNoGoodOrPriceIsLeftOutAndTheRestOfItsTabStays()
    {
        DataMgr tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        tables.table[TABLE_TYPE.SHOP][5]["reward_type[]"] = new object[] { "CANDY" };
        tables.table[TABLE_TYPE.SHOP][6]["price_type"] = new object[] { "COINS" };
        ShopIndex index = ShopIndex.Build(tables);
        // The tab owns rows 4 to 7. Row 5 now names no known good and row 6 no known price, so 4
        // and 7 remain, in table order.
        Assert.Equal(new[] { 4, 7 }, index.item_index[(int)SHOP_ITEM.HINTPEN]);
        Assert.Equal(2, index.item_count[(int)SHOP_ITEM.HINTPEN]);
        // Row 7 has moved up to position 1 with its own price, so the price list closes the gap
        // just as the row list does.
        Assert.Equal(1600, index.item_price[1][(int)SHOP_ITEM.HINTPEN][1]);
    }

    [Theory]
    [InlineData(SHOP_ITEM.GOLD, 1)]
    [InlineData(SHOP_ITEM.HEART, 3)]
    [InlineData(SHOP_ITEM.HINTPEN, 4)]
    public void ArrowsShowOnlyForMoreThanThreeCardsAndFollowTheCentredCard(SHOP_ITEM tab, int cards)
    {
        PopupShop shop = OpenShop(tab);
        Assert.Equal(cards, shop.cur_slots_count);
        // Cards that the tab does not need must be switched off, not merely left empty.
        Assert.Equal(cards, shop.slots.Count(s => s.Entity.ActiveSelf));
        Assert.False(shop.obj_arrow_prev.ActiveSelf);
        Assert.Equal(cards > 3, shop.obj_arrow_next.ActiveSelf);
        if (cards <= 3) return;
        // One press takes four cards to the end of the row. The centred card is then index 2 and
        // not the last index 3, and that is what hides the next arrow.
        shop.SlideBtn(0);
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(2, shop.cur_view_slot);
        Assert.True(shop.obj_arrow_prev.ActiveSelf);
        Assert.False(shop.obj_arrow_next.ActiveSelf);
        Assert.True(shop.scroll.NormalizedX > 0.9f);
    }

    [Fact]
    public void ClosingTheShopBringsTheLobbyBack()
    {
        PopupShop shop = OpenShop(SHOP_ITEM.GOLD);
        // Opening hides the lobby's centre and lifts the heart layer to the top; closing has to
        // undo both.
        Assert.False(rig.Lobby.center_ui.ActiveSelf);
        Assert.Equal(LobbyMgr.ORDER_TOP, rig.Lobby.layer_heart.SortingOrder);
        shop.Exit();
        rig.Host.StepSeconds(0.5f);
        Assert.False(shop.opened);
        Assert.True(rig.Lobby.center_ui.ActiveSelf);
        Assert.Equal(LobbyMgr.ORDER_NORMAL, rig.Lobby.layer_heart.SortingOrder);
        Assert.False(shop.background.Entity.ActiveSelf);
    }

    [Fact]
    public void TheZeroHeartsQuestionOpensTheHeartTab()
    {
        GameMgr.item[ITEM.HEART] = 0;
        rig.Open().PopupGamerdy(0, 0);
        rig.Host.StepSeconds(0.5f);
        // With no hearts the start button asks a question instead of starting, and accepting it
        // leads to the shop.
        rig.Lobby.popup_game_start.GameStart();
        rig.Host.StepSeconds(0.3f);
        rig.Lobby.popup_game_start.popup_QAlarm.SelectedTrue();
        rig.Host.StepSeconds(0.5f);
        Assert.True(rig.Lobby.popup_shop.opened);
        Assert.Equal(SHOP_ITEM.HEART, rig.Lobby.popup_shop.cur_tab);
    }
}

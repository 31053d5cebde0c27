/*
 * Plays the albums, the character machine and the daily capsule machine through a headless lobby,
 * pressing their buttons as method calls and letting simulated time pass for the animations. A
 * test puts its progress into GameMgr's static state, calls Open to build the lobby, then acts and
 * checks popups, balances and, where saving matters, the user file through JsonUser. Video
 * outcomes come from a fake ad service, so a test decides when and how a video ends.
 */
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Collection;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Services;

namespace Zuppets.Game.Tests.Collection;

/// <summary>The albums and the two machines in a headless lobby on the shipped tables, with progressed saves made here.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CollectionSceneTests : IDisposable
{
    static readonly DataMgr Tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
    /// <summary>
    /// One opaque white picture of 16 by 16 pixels, four bytes each, stands behind every sprite
    /// name, so tests can check which sprite was chosen without image files.
    /// </summary>
    static readonly Texture Pixel = new("pixel", 16, 16, Enumerable.Repeat((byte)255, 16 * 16 * 4).ToArray());
    readonly HeadlessHost host = new();
    readonly GameState state = new(Tables);
    readonly FakeAdService ads = new();

    public CollectionSceneTests()
    {
        Assets.AddProvider<Sprite>(name => new Sprite(name, Pixel));
        // Cleared first so that no instance from an earlier test remains. AddComponent has to set
        // the new one at once, because the tutorial flag is written through inst before the first
        // step.
        GameMgr.inst = null;
        new Entity("GameMgr").AddComponent<GameMgr>();
        GameMgr.inst.cleared_tutorial = true;
        GameMgr.user_lang = (int)LANG.EN;
        host.Step();
    }

    public void Dispose()
    {
        // The services are static, so this keeps the fake ads from leaking into the next test.
        GameMgr.services = null;
        host.Dispose();
        state.Dispose();
    }

    // The first chapter cleared and its creature and the tutorial creature caught.
    static void FirstChapterDone()
    {
        for (int s = 0; s < GameMgr.STAGE_NUM; s++) GameMgr.stage_stars[0][s] = 3;
        GameMgr.catched_zuppet[0] = GameMgr.catched_zuppet[1] = true;
        GameMgr.last_stage = 20;
    }

    /// <summary>
    /// Tests set their progress before calling this, because the lobby is built from it. The
    /// services go in before the build too, so the scene never runs without the fake ads.
    /// </summary>
    LobbyMgr Open()
    {
        GameMgr.services = new GameServices { ads = ads };
        LobbyScene.Build();
        host.Step(3);
        return Entity.Find("LobbyMgr").GetComponent<LobbyMgr>();
    }

    /// <summary>
    /// Looks a row up by its group id, since its index changes once claimed groups move back.
    /// Single also fails the test if a group has two rows.
    /// </summary>
    ZuppetDicGroupCtr Row(ZuppetDicMgr album, int group) => album.zuppet_dic_group_list.Single(r => r.group_id == group);

    [Fact]
    public void TheFirstGroupPaysItsPrincessOnceAndMovesBehindOnReopening()
    {
        FirstChapterDone();
        LobbyMgr lobby = Open();
        ZuppetDicMgr album = lobby.zuppet_dic_mgr;
        lobby.OpenZuppetAlbum();
        host.StepSeconds(0.5f);
        Assert.False(lobby.center_ui.ActiveSelf);
        ZuppetDicGroupCtr first = Row(album, 0);
        Assert.True(first.reward_get_able);
        Assert.All(album.zuppet_dic_zuppet_list.Where(c => c.zuppet_id <= 1), c => Assert.Equal(ZuppetDicZuppetCtr.CellState.Caught, c.state));
        ZuppetDicZuppetCtr seaside = album.zuppet_dic_zuppet_list.First(c => c.zuppet_id == 2);
        Assert.Equal("0/20", seaside.text_progress.Text);
        Assert.False(Row(album, 1).reward_get_able);

        // The small title names the creature even while its cell hides the name.
        album.SetSelect(seaside);
        Assert.False(seaside.text_name.Entity.ActiveSelf);
        Assert.Equal(GameMgr.GetText(102), album.text_small_title.Text);
        Assert.Equal(GameMgr.GetText(ZuppetDicMgr.TEXT_LORE_HIDDEN), album.text_lore.Text);

        // Pressed twice on purpose: the second press must pay nothing, so the item count below
        // stays at 1.
        first.GetRewardBtn();
        first.GetRewardBtn();
        Assert.Equal(1, GameMgr.item[ITEM.CHAR_15]);
        Assert.True(GameMgr.zuppet_dic_group_reward_get[0]);
        // The claimed row keeps its place while the album is open; the move to the end shows only
        // after reopening, further down.
        Assert.Same(first, album.zuppet_dic_group_list[0]);
        host.StepSeconds(1f);
        Assert.True(first.img_stamp_en.Entity.ActiveSelf);
        // Nothing here asks for a save, so finding both the claim and the princess on disk proves
        // that claiming writes them.
        JsonUser saved = JsonUser.Read();
        Assert.True(saved.DicClaimed(0));
        Assert.Equal(1, saved.Item(ITEM.CHAR_15));

        // The princess becomes drawable the next time the character album opens.
        Assert.False(GameMgr.item_get_able[ITEM.CHAR_15]);
        album.popup_exception.ClosePopup();
        album.ClosePopup();
        host.StepSeconds(0.5f);
        Assert.True(lobby.center_ui.ActiveSelf);
        lobby.OpenZuppetAlbum();
        host.StepSeconds(0.5f);
        Assert.Equal(0, album.zuppet_dic_group_list[^1].group_id);
        lobby.zuppet_dic_mgr.ClosePopup();
        host.StepSeconds(0.5f);
        lobby.OpenCharAlbum();
        host.StepSeconds(0.5f);
        Assert.True(GameMgr.item_get_able[ITEM.CHAR_15]);
    }

    [Fact]
    public void ACharacterRewardAtThreeStarsPaysAThousandGoldInstead()
    {
        FirstChapterDone();
        // Three stars is the most a character can have, so the reward turns into gold. The exact
        // balance check relies on gold starting at zero.
        GameMgr.item[ITEM.CHAR_15] = 3;
        LobbyMgr lobby = Open();
        lobby.OpenZuppetAlbum();
        host.StepSeconds(0.5f);
        Row(lobby.zuppet_dic_mgr, 0).GetRewardBtn();
        Assert.Equal(3, GameMgr.item[ITEM.CHAR_15]);
        Assert.Equal(ZuppetDicGroupCtr.FULL_CHAR_GOLD, GameMgr.item[ITEM.GOLD]);
    }

    [Fact]
    public void EquippingChangesTheLobbyFigureAndSavesButTheEquippedOneDoesNothing()
    {
        GameMgr.item[ITEM.CHAR_03] = 2;
        LobbyMgr lobby = Open();
        lobby.OpenCharAlbum();
        host.StepSeconds(1f);
        CharDicMgr dic = lobby.char_dic_mgr;
        // Two slots: the character owned from the start, and CHAR_03 given above.
        Assert.Equal(2, dic.char_ctrs.Count);
        CharDicSlotCtr current = dic.char_ctrs[0], other = dic.char_ctrs[1];
        Assert.True(current.equiped);

        current.EquipSelect();
        // No save has happened yet in this test, so a missing user file shows that pressing the
        // equipped character wrote nothing.
        Assert.False(File.Exists(state.UserFile));

        other.SelectChar();
        Assert.True(other.rect_equip_btn.Entity.ActiveSelf);
        // The star rows are indexed by stars minus one, so two stars light index 1.
        Assert.True(dic.obj_stars[1].ActiveSelf);
        other.EquipSelect();
        Assert.Equal(CHARACTER.CHAR_03, GameMgr.selected_char_id);
        Assert.False(current.equiped);
        Assert.True(other.equiped);
        Assert.Equal((int)CHARACTER.CHAR_03, JsonUser.Read().SelectedChar);
        Assert.Equal("char_face_03_1", lobby.img_spotlight_face.Sprite?.Name);
        // Four or fewer characters: the arrows stay hidden whatever the row does.
        dic.scroll_row.NormalizedX = 1;
        host.Step();
        Assert.False(dic.btn_next.ActiveSelf);
        Assert.False(dic.btn_prev.ActiveSelf);
    }

    /// <summary>
    /// Opens the album and then the machine inside it. Each wait lets an opening finish before the
    /// next press.
    /// </summary>
    CharDicMgr OpenMachine(LobbyMgr lobby)
    {
        lobby.OpenCharAlbum();
        host.StepSeconds(0.5f);
        lobby.char_dic_mgr.GetGacha();
        host.StepSeconds(0.5f);
        return lobby.char_dic_mgr;
    }

    [Fact]
    public void ExactlyThreeThousandGoldPaysOnePlayThatIsDrawnAndSavedBeforeTheClawMoves()
    {
        GameMgr.item[ITEM.GOLD] = 3000;
        LobbyMgr lobby = Open();
        CharDicMgr dic = OpenMachine(lobby);
        // The drawn character is random, so the test compares the stars of all characters
        // together. Character items start at 6 in ITEM, which makes CHAR_00 item 6 and CHAR_14
        // item 20.
        int before = Enumerable.Range(0, GameMgr.CHAR_NUM).Sum(c => GameMgr.item[(ITEM)(c + 6)]);

        dic.GetGachaGold();
        host.Step();
        Assert.True(dic.popup_qalarm.opened);
        dic.popup_qalarm.SelectedTrue();
        host.Step();
        // One step after the yes the animation has only begun, yet the payment and the prize must
        // already be settled.
        Assert.True(dic.gacha_ani_running);
        Assert.Equal(0, GameMgr.item[ITEM.GOLD]);
        int after = Enumerable.Range(0, GameMgr.CHAR_NUM).Sum(c => GameMgr.item[(ITEM)(c + 6)]);
        Assert.Equal(before + 1, after);
        // Leaving now keeps both: the save already holds the payment and the prize.
        JsonUser saved = JsonUser.Read();
        Assert.Equal(0, saved.Item(ITEM.GOLD));
        Assert.Equal(GameMgr.item[dic.gacha_mgr.result_item], saved.Item(dic.gacha_mgr.result_item));

        host.StepSeconds(0.3f);
        // A press while the claw is moving must not even open the confirm, or a second play could
        // be paid during the first.
        dic.GetGachaGold();
        Assert.False(dic.popup_qalarm.opened);
        host.StepSeconds(PopupCharGacha.PlayEnd + 2.5f);
        Assert.False(dic.popup_char_gacha.opened);
        Assert.True(dic.rect_result_popup.Entity.ActiveSelf);
        Assert.False(dic.gacha_complete);
        int stars = GameMgr.item[dic.gacha_mgr.result_item];
        Assert.Equal(stars, dic.rect_result_stars.Count(s => s.Entity.ActiveSelf));
        // One star means the character is new, so the album row must have gained a slot for it.
        // With more stars it already had one.
        if (stars == 1) Assert.Contains(dic.char_ctrs, s => (int)s.char_id + 6 == (int)dic.gacha_mgr.result_item);
    }

    [Fact]
    public void TheConfirmsNoChargesNothingAndTooLittleGoldSaysSo()
    {
        GameMgr.item[ITEM.GOLD] = 5000;
        // Too few for a play: the yes must leave the 29 stars alone and show text 58 instead.
        GameMgr.item[ITEM.STAR] = 29;
        LobbyMgr lobby = Open();
        CharDicMgr dic = OpenMachine(lobby);
        dic.GetGachaGold();
        host.Step();
        dic.popup_qalarm.SelectedFalse();
        host.StepSeconds(0.5f);
        Assert.Equal(5000, GameMgr.item[ITEM.GOLD]);
        Assert.False(dic.gacha_ani_running);

        dic.GetGachaStar();
        host.Step();
        dic.popup_qalarm.SelectedTrue();
        host.StepSeconds(0.5f);
        Assert.Equal(29, GameMgr.item[ITEM.STAR]);
        Assert.Equal(GameMgr.GetText(58), dic.popup_exception.text_lore.Text);
    }

    [Fact]
    public void TwoStarsBecomeThreeAndTheCharacterLeavesThePoolAsComplete()
    {
        // With all fifteen at three stars and CHAR_14 then set back to two, a single character is
        // left to draw, so the result is certain.
        for (int c = 0; c < 15; c++) GameMgr.item[(ITEM)(c + 6)] = 3;
        GameMgr.item[ITEM.CHAR_14] = 2;
        GameMgr.item[ITEM.GOLD] = 6000;
        LobbyMgr lobby = Open();
        CharDicMgr dic = OpenMachine(lobby);
        dic.GetGachaGold();
        host.Step();
        dic.popup_qalarm.SelectedTrue();
        Assert.Equal(ITEM.CHAR_14, dic.gacha_mgr.result_item);
        Assert.Equal(3, GameMgr.item[ITEM.CHAR_14]);
        host.StepSeconds(PopupCharGacha.PlayEnd + 2.5f);
        dic.CloseCharResultPopup();
        host.StepSeconds(0.5f);

        dic.GetGachaGold();
        host.StepSeconds(0.5f);
        // Of 6000 gold one play took 3000. The rest would pay for another, but with the pool empty
        // the press must be refused before any charge.
        Assert.Equal(3000, GameMgr.item[ITEM.GOLD]);
        Assert.Equal(GameMgr.GetText(CharDicMgr.TEXT_ALL_COMPLETE), dic.popup_exception.text_lore.Text);
        dic.gacha_list_mgr.ResetSlots();
        CharGachaListSlot slot = dic.gacha_list_mgr.slots[14];
        Assert.True(slot.obj_complete.ActiveSelf);
    }

    [Fact]
    public void TheDailyCapsuleIsPaidByAVideoOnceADayAndTheResetOffersItAgain()
    {
        LobbyMgr lobby = Open();
        PopupGacha machine = lobby.popup_gacha;
        lobby.OpenGacha();
        host.StepSeconds(0.5f);
        Assert.Equal("Today 0/1", machine.text_counter.Text);
        // The capsule can pay any of the six items below the characters, so only their sum is sure
        // to rise.
        int items = Enumerable.Range(0, 6).Sum(k => GameMgr.item[(ITEM)k]);
        machine.SetGachaBtn(1);
        host.Step();
        Assert.Equal(new[] { PopupGacha.Placement }, ads.requests);
        // Until now only a request was made. The draw runs, and the day's count goes to 1, when
        // the video is reported as rewarded.
        ads.Report(AdOutcome.Rewarded);
        host.Step();
        Assert.True(machine.gacha_running);
        Assert.Equal(1, GameMgr.saw_daily_ad[0]);
        Assert.True(Enumerable.Range(0, 6).Sum(k => GameMgr.item[(ITEM)k]) > items);
        host.StepSeconds(PopupGacha.ResultTime + 0.5f);
        Assert.False(machine.gacha_running);
        Assert.False(machine.opened);
        Assert.True(machine.popup_exception.opened);
        Assert.Equal(PopupGacha.GetCachaLang(machine.result_item), machine.popup_exception.text_item_name[0].Text);
        machine.popup_exception.ClosePopup();
        host.StepSeconds(0.5f);

        lobby.OpenGacha();
        host.StepSeconds(0.5f);
        // Second press on the same day: the count is at 1, so the used-up text appears instead of
        // a draw.
        machine.SetGachaBtn(1);
        host.StepSeconds(0.5f);
        Assert.Equal(GameMgr.GetText(PopupGacha.TEXT_USED), machine.popup_exception.text_lore.Text);
        machine.popup_exception.ClosePopup();
        host.StepSeconds(0.5f);

        // The machine is still open here, so its counter has to refresh by itself within a step.
        new TimeMgr().ResetDailyReward();
        host.Step();
        Assert.Equal("Today 0/1", machine.text_counter.Text);
        machine.SetGachaBtn(1);
        host.Step();
        Assert.True(machine.ad_pending);
        // A video closed before its end draws nothing and leaves the day's draw unused.
        ads.Report(AdOutcome.Closed);
        host.Step();
        Assert.False(machine.ad_pending);
        Assert.False(machine.gacha_running);
        Assert.Equal(0, GameMgr.saw_daily_ad[0]);
    }

    [Fact]
    public void ACapsuleGroupWithoutRowsGrantsNothingAndUnblocksTheScreen()
    {
        LobbyMgr lobby = Open();
        PopupGacha machine = lobby.popup_gacha;
        lobby.OpenGacha();
        host.StepSeconds(0.5f);
        using var log = new LogRecorder();
        // Calls the draw directly, without the video, for a group that has no rows. The day's
        // count must stay at 0, and the touch block must be gone after the usual result time, or
        // the lobby would be stuck.
        machine.SetGacha(7);
        host.StepSeconds(PopupGacha.ResultTime + 0.5f);
        Assert.Single(log.Errors, GachaDraw.NoGroupError);
        Assert.Equal(0, GameMgr.saw_daily_ad[0]);
        Assert.False(machine.gacha_running);
        Assert.False(machine.popup_exception.opened);
        Assert.False(GameMgr.touch_block.IsBlocking);
    }

    [Fact]
    public void WithMoreThanFourCharactersTheArrowsFollowTheRowAndStepThroughIt()
    {
        // Eight characters on top of the one owned from the start make nine slots.
        for (int c = 1; c < 9; c++) GameMgr.item[(ITEM)(c + 6)] = 1;
        LobbyMgr lobby = Open();
        lobby.OpenCharAlbum();
        host.StepSeconds(0.5f);
        CharDicMgr dic = lobby.char_dic_mgr;
        Assert.Equal(9, dic.cur_slots_count);
        Assert.True(dic.btn_next.ActiveSelf);
        Assert.False(dic.btn_prev.ActiveSelf);

        dic.SlideBtn(0);
        // The second press comes before any time has passed, so it meets the first slide at its
        // start. Once time has run, set_viewing must be false again.
        dic.SlideBtn(0);
        host.StepSeconds(0.5f);
        Assert.False(dic.set_viewing);
        Assert.True(dic.scroll_row.NormalizedX > 0.05f);
        Assert.True(dic.btn_prev.ActiveSelf);

        // 0.01 already counts as the start of the row, so the back arrow hides near the left end
        // and not just at exactly zero.
        dic.scroll_row.NormalizedX = 0.01f;
        host.Step();
        Assert.False(dic.btn_prev.ActiveSelf);
        dic.scroll_row.NormalizedX = 1f;
        host.Step();
        // Steps on until the arrow hides. The slot limit, 7 with nine slots, ends the loop even if
        // the arrow never does, so a failure shows in the assert below and not as a hang.
        while (dic.btn_next.ActiveSelf && dic.cur_view_slot < dic.cur_slots_count - 2)
        {
            dic.SlideBtn(0);
            host.StepSeconds(0.4f);
        }
        Assert.False(dic.btn_next.ActiveSelf);
        Assert.Equal(1f, dic.scroll_row.NormalizedX, 3);
    }

    [Fact]
    public void TheEdgeMarkerShowsWhenTheCharactersBoxIsScrolledAwayAndBringsItBack()
    {
        GameMgr.stage_stars[0][0] = 1;
        GameMgr.last_stage = 1;
        LobbyMgr lobby = Open();
        host.StepSeconds(0.5f);
        CharSpotlighter marker = lobby.char_spotlighter;
        Assert.False(marker.rect.Entity.ActiveSelf);

        // Scrolled fully right, the character's box is off to the left, so the marker must sit at
        // the left edge, anchor 0.
        lobby.map_scroll.NormalizedX = 1f;
        host.Step();
        Assert.True(marker.rect.Entity.ActiveSelf);
        Assert.Equal(0f, marker.rect.AnchorMin.X);
        Assert.Equal("char_face_00_1", marker.img_face.Sprite?.Name);

        marker.SpotlightBtn();
        host.StepSeconds(1.5f);
        Assert.False(marker.rect.Entity.ActiveSelf);
    }

    [Fact]
    public void APlayThatFindsNothingToDrawGivesThePriceBackAndKeepsTheMachineUsable()
    {
        // Every drawable character is full, so the pool is empty.
        for (int c = 0; c < 15; c++) GameMgr.item[(ITEM)(c + 6)] = 3;
        GameMgr.item[ITEM.GOLD] = 3000;
        LobbyMgr lobby = Open();
        CharDicMgr dic = OpenMachine(lobby);
        using var log = new LogRecorder();
        dic.popup_char_gacha.buy_type = 0;
        dic.popup_char_gacha.buy_price = CharDicMgr.GOLD_PRICE;
        // Started directly with type and price filled in, because the album's own button would
        // refuse before reaching the draw. Gold must end at 3000, and neither the machine nor the
        // touch block may stay locked.
        dic.popup_char_gacha.SetGacha();
        host.Step();
        Assert.Single(log.Errors, GachaDraw.NoGroupError);
        Assert.Equal(3000, GameMgr.item[ITEM.GOLD]);
        Assert.False(dic.gacha_ani_running);
        Assert.False(dic.popup_char_gacha.closed);
        Assert.False(GameMgr.touch_block.IsBlocking);
    }
}

/*
 * Fills the game's display records with sprites fetched from ArtSprites by name. From creates one
 * new ArtDisplays and goes through the record families in turn: items and rewards, shop goods and
 * prices, chapter and map pieces, stage boxes, people and speakers, creatures, and catch magic.
 * The id loops count up from 0 and add one entry per step, so an entry's place in its list equals
 * its id. Names come from ArtRequests or the art classes, and ArtRequests.All must list the same
 * ones for its check to cover these records.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.Creatures;
using Zuppets.Art.Items;
using Zuppets.Art.People;
using Zuppets.Art.Ui;

namespace Zuppets.Game.Core;

/// <summary>
/// Every display record filled from the painted art, with the names <see cref="ArtRequests"/> lists. Whole-screen
/// pictures (maps) are not kept here: they are loaded by name and released with the stage.
/// </summary>
public sealed class ArtDisplays
{
    public ItemsInfoData items = new();
    public ShopItemsInfoData shop_items = new();
    public RewardsInfoData rewards = new();
    public ChapterBGInfo chapter_bg = new();
    public MapsInfoData maps = new();
    public StageBoxDisplayData stage_box = new();
    public CharDisplayData chars = new();
    public DLInfoData speakers = new();
    public ZuppetsInfoData zuppets = new();
    public ZuppetsPopupData zuppet_popups = new();
    public ZuppetMedalsInfoData zuppet_medals = new();
    public CatchMagicInfoData catch_magic = new();

    /// <summary>Shop goods in <see cref="SHOP_ITEM"/> order (0..4).</summary>
    public const int ShopGoods = 5;

    public static ArtDisplays From(ArtSprites art)
    {
        var d = new ArtDisplays();
        // One pass fills three lists, so items, capsules and rewards share the ITEM numbering, and
        // a reward shows the same icon as its item. Items from ItemArt.Goods up are characters:
        // they get a face as icon and share one capsule.
        for (int item = 0; item < (int)ITEM.MAX; item++)
        {
            d.items.dis_items.Add(art.Get(ArtRequests.ItemIcon(item)));
            d.items.dis_cap_items.Add(art.Get(ArtRequests.ItemCapsule(item)));
            d.rewards.dis_reward.Add(new RewardDisplay { reward_id = item, spr = art.Get(ArtRequests.ItemIcon(item)) });
        }
        for (int good = 0; good < ShopGoods; good++)
        {
            var display = new ItemDisplay { item_id = good };
            for (int v = 0; v < ItemArt.ShopVariants; v++)
            {
                var sprite = art.Get(ItemArt.Shop(good, v));
                display.spr_items.Add(sprite);
                // A missing sprite gets size zero but still takes its place, so the sprite, size
                // and effect lists stay the same length and one variant index fits them all.
                display.size_items.Add(sprite?.NativeSize ?? Vector2.Zero);
                display.ef_id.Add(v);
                display.ef_pos.Add(Vector2.Zero);
            }
            d.shop_items.dis_items.Add(display);
        }
        foreach (var price in new[] { PRICE.VIDEO, PRICE.GOLD })
            d.shop_items.dis_price.Add(new PriceDisplay { price_id = (int)price, spr_price = art.Get(ItemArt.Price((int)price)) });
        // Backdrops are whole pictures and go through LoadPicture, while floors are ordinary
        // sprites. The count of three chapters is repeated in ArtRequests.All.
        for (int chapter = 0; chapter < 3; chapter++)
        {
            d.chapter_bg.map_bg.Add(art.LoadPicture(LobbyArt.Backdrop(chapter)));
            d.chapter_bg.map_bg_floor.Add(art.Get(LobbyArt.Floor(chapter)));
        }
        // The placement tool reads cut-outs by area index (area − 1); maps it loads by name.
        foreach (var area in art.Areas)
            d.maps.map_rmvs.Add(new MapRmvs { rmv_bgs = art.GetAll(Enumerable.Range(1, ArtLayouts.Cutouts).Select(n => ArtNames.Cutout(area.Area, n))) });
        var box = d.stage_box;
        box.spr_box_locked = art.Get("spr_box_locked");
        box.spr_box_unboxing = art.Get("spr_box_unboxing");
        box.spr_box_1 = art.Get("spr_box_1");
        box.spr_box_2 = art.Get("spr_box_2");
        box.spr_box_3 = art.Get("spr_box_3");
        box.spr_nametag_focus = art.Get("spr_nametag_focus");
        box.spr_nametag_cloud = art.Get("spr_nametag_cloud");
        box.spr_nametag_hard = art.Get("spr_nametag_hard");
        // Each character has two small faces, number 0 first; face 0 is also the character's item
        // icon.
        for (int id = 0; id < PeopleCatalog.Characters; id++)
            d.chars.char_display.Add(new CharDisplayInfo { char_id = id, spr_minifaces = art.GetAll([PeopleArt.Face(id, 0), PeopleArt.Face(id, 1)]) });
        // The bound includes SPK_51 itself. Speaker ids below ZuppetCatalog.Count are creatures
        // and get seven pictures, five poses and medals 0 and 2; higher ids get a person's
        // expressions.
        for (int speaker = 0; speaker <= (int)DL_SPEAKER.SPK_51; speaker++)
            d.speakers.info.Add(new DLDisplay { dl_speaker_id = speaker, sprs = art.GetAll(ArtRequests.Speaker(speaker)) });
        for (int kind = 0; kind < ZuppetCatalog.Count; kind++)
        {
            // A kind outside ZuppetCatalog.StageIds has no stage variants, so each of its postures
            // holds a single popup picture instead.
            d.zuppets.zuppet_displays.Add(new ZuppetDisplay
            {
                zuppet_id = kind,
                spr_post_left = art.GetAll(ArtRequests.StagePosture(kind, 0)),
                spr_post_center = art.GetAll(ArtRequests.StagePosture(kind, 1)),
                spr_post_right = art.GetAll(ArtRequests.StagePosture(kind, 2)),
            });
            // One list of one picture per pose, in the order of ArtRequests.PopupPoses. The
            // indexes 0 to 4 below rely on that order, so reordering the names would put pictures
            // in the wrong fields.
            var poses = ArtRequests.PopupPoses.Select(p => art.GetAll([ArtNames.Popup(kind, p)])).ToArray();
            d.zuppet_popups.zuppet_displays.Add(new ZuppetPopupDisplay
            {
                zuppet_id = kind,
                spr_post_left = poses[0],
                spr_post_center = poses[1],
                spr_post_right = poses[2],
                spr_post_atk = poses[3],
                spr_post_stun = poses[4],
            });
            // Medals 0, 1 and 2 sit at their own index. The album asks for 0 as the caught picture
            // and 1 for a creature not yet caught.
            d.zuppet_medals.zuppet_medal_displays.Add(new ZuppetMedalDisplay { zuppet_id = kind, spr_medals = art.GetAll(Enumerable.Range(0, 3).Select(m => ArtNames.Medal(kind, m))) });
        }
        // Kinds 0 to 3, the same range as in ArtRequests.All; kind 3 takes the default branch of
        // CatchMagic, the carrot patch.
        for (int kind = 0; kind < 4; kind++)
            d.catch_magic.dis.Add(new MagicDisplayInfo { sprs = art.GetAll(ArtRequests.CatchMagic(kind)) });
        return d;
    }
}

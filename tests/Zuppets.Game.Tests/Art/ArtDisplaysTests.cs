/*
 * Checks that the complete art set yields everything the game looks up: display records without
 * gaps, character figures with their parts and animations, and assets found by name. The shared
 * fixture supplies the art book and the area layouts. Each test wraps them in ArtSprites, then has
 * ArtDisplays or ArtFigures build from it, or registers it with the engine's static Assets.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.People;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Figures;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Art;

[Collection("art set")]
public class ArtDisplaysTests(ArtSetFixture art)
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own ArtSprites over the one
    /// shared book.
    /// </summary>
    private readonly ArtSprites sprites = new(art.Book, art.Areas);

    [Fact]
    public void Every_display_record_is_filled_without_holes()
    {
        var d = ArtDisplays.From(sprites);
        // Flattens a group of sprites once, then checks the exact count and that no entry is null.
        // The count alone would miss a null entry, and the null check alone would miss a short
        // list.
        void Full(IEnumerable<Sprite> list, int count, string what)
        {
            var l = list.ToList();
            Assert.True(l.Count == count, $"{what}: {l.Count} of {count}");
            Assert.DoesNotContain(null, l);
        }
        Full(d.items.dis_items, 28, "item icons");
        Full(d.items.dis_cap_items, 28, "capsules");
        Full(d.rewards.dis_reward.Select(r => r.spr), 28, "rewards");
        // Compared in order, so the reward at position i must also have the id i, from 0 to 27.
        Assert.Equal(Enumerable.Range(0, 28), d.rewards.dis_reward.Select(r => r.reward_id));
        Full(d.shop_items.dis_items.SelectMany(i => i.spr_items), 15, "shop pictures");
        Assert.All(d.shop_items.dis_items, i => Assert.All(i.size_items, s => Assert.True(s.X > 0 && s.Y > 0)));
        // Only the price ids 0 and 2 have a picture, in that order; 1 is absent.
        Assert.Equal([0, 2], d.shop_items.dis_price.Select(p => p.price_id));
        Full(d.chapter_bg.map_bg.Concat(d.chapter_bg.map_bg_floor), 6, "chapter backdrops");
        // Five cut-outs are expected for each area, so the total follows the number of areas in
        // the fixture.
        Full(d.maps.map_rmvs.SelectMany(m => m.rmv_bgs), art.Areas.Count * 5, "cut-outs");
        var box = d.stage_box;
        Full([box.spr_box_locked, box.spr_box_unboxing, box.spr_box_1, box.spr_box_2, box.spr_box_3, box.spr_nametag_focus, box.spr_nametag_cloud, box.spr_nametag_hard], 8, "stage box");
        Full(d.chars.char_display.SelectMany(c => c.spr_minifaces), 44, "mini faces");
        Full(d.speakers.info.SelectMany(s => s.sprs), 52 * ArtRequests.Portraits, "portraits");
        Assert.Equal(Enumerable.Range(0, 52), d.speakers.info.Select(s => s.dl_speaker_id));
        foreach (int kind in new[] { 0, 4, 6, 9, 37, 1, 2 })
        {
            var z = d.zuppets.zuppet_displays.FindById(kind);
            // The left, centre and right lists are joined before counting, so it is their total of
            // 9 that is checked, not how it is split.
            Full(z.spr_post_left.Concat(z.spr_post_center).Concat(z.spr_post_right), 9, $"stage lists of {kind}");
        }
        // Five lists for each of 44 characters, 220 sprites in all; again only the total is
        // checked.
        Full(d.zuppet_popups.zuppet_displays.SelectMany(z => z.spr_post_left.Concat(z.spr_post_center).Concat(z.spr_post_right).Concat(z.spr_post_atk).Concat(z.spr_post_stun)), 44 * 5, "popup poses");
        Full(d.zuppet_medals.zuppet_medal_displays.SelectMany(m => m.spr_medals), 44 * 3, "medals");
        Assert.Equal(4, d.catch_magic.dis.Count);
        Assert.All(d.catch_magic.dis, m => Assert.NotEmpty(m.sprs));
        // The last entry needs exactly 26 sprites, where the others only must not be empty.
        Assert.Equal(26, d.catch_magic.dis[3].sprs.Count);
    }

    [Fact]
    public void A_character_figure_has_every_part_and_the_named_animations()
    {
        var figure = ArtFigures.Build(sprites, 7);
        Assert.Equal(FigureRig.Parts.Length, figure.Parts.Count);
        Assert.All(figure.Parts, p => Assert.NotNull(p.Sprite));
        // The order of the parts is checked too, with the hair first.
        Assert.Equal("hair", figure.Parts[0].Name);
        foreach (var name in new[] { "Idle1", "Jump", "Clear", "Fail", "Walk" }) Assert.True(figure.Animations.ContainsKey(name), name);
        var head = figure.Parts.Single(p => p.Name == "head").Setup.Position;
        var body = figure.Parts.Single(p => p.Name == "body").Setup.Position;
        Assert.True(head.Y > body.Y + 80, "the head sits on the body");
        var material = ArtFigures.Material(sprites, 7);
        Assert.Equal(FigureRig.Parts.Length, material.Sprites.Count);
        Assert.DoesNotContain(null, material.Sprites.Values);
    }

    [Fact]
    public void Arms_turn_about_the_shoulder_and_rise_in_the_cheer()
    {
        var clear = ArtFigures.Build(sprites, 0).Animations["Clear"];
        var arm = clear.Tracks.Single(t => t.Part == "arm_r");
        var rest = arm.Sample(0).Position;
        var raised = arm.Sample(0.6f).Position;
        // The shoulder joint is where the rest centre and the raised centre are equally far.
        var joint = new Vector2(46, 84);
        // Turning about a fixed joint keeps the distance to it, so both samples must be equally
        // far from (46, 84), compared to one decimal place. An arm turning about its own centre or
        // sliding upwards would fail here or in the height checks.
        Assert.Equal(Vector2.Distance(rest, joint), Vector2.Distance(raised, joint), 1);
        Assert.True(raised.Y > joint.Y, "the raised hand is above the shoulder");
        Assert.True(rest.Y < joint.Y, "at the start the arm hangs down");
    }

    [Fact]
    public void Registered_art_loads_by_name_through_the_engine_assets()
    {
        // Has to come before the lookups, which find the art by the names registered here.
        sprites.Register();
        var map = Assets.Get<Sprite>(ArtNames.Map(2));
        Assert.Equal((1280f, 720f), (map.NativeSize.X, map.NativeSize.Y));
        // Both routes must return the same object, so registering does not create a second sprite.
        Assert.Same(sprites.Get("ui_coin"), Assets.Get<Sprite>("ui_coin"));
        Assert.NotNull(Assets.Get<FigureData>(PeopleArt.FigureName(21)));
        Assert.NotNull(Assets.Get<FigureMaterial>("figure_mat_CHAR_03"));
        // Asking for a figure that does not exist gives null and does not throw.
        Assert.Null(Assets.Get<FigureData>("figure_CHAR_22"));
    }
}

using Zuppets.Art;
using Zuppets.Art.Creatures;
using Zuppets.Art.Items;
using Zuppets.Art.Maps;
using Zuppets.Art.People;
using Zuppets.Art.Ui;

namespace Zuppets.Game.Core;

/// <summary>
/// The sprite names each display record and each named picture of the game is filled from, in one place, so the
/// records and the check that every asked-for picture exists use the same names.
/// </summary>
public static class ArtRequests
{
    public const int Portraits = PersonPainter.Expressions;

    /// <summary>Stage sprite lists of a creature kind for posture 0 left, 1 centre, 2 right.</summary>
    public static List<string> StagePosture(int kind, int posture) =>
        ZuppetCatalog.StageIds.Contains(kind)
            ? Enumerable.Range(0, CreatureArt.Variants).Select(v => ArtNames.Stage(kind, posture, v)).ToList()
            : [ArtNames.Popup(kind, PopupPoses[posture])];

    /// <summary>Popup pictures in record order: left, centre, right, attack, stun.</summary>
    public static readonly string[] PopupPoses = ["left", "center", "right", "atk", "stun"];

    /// <summary>Portraits of a dialogue speaker: creature speakers show their creature's poses and medals, people their expressions.</summary>
    public static List<string> Speaker(int speaker)
    {
        if (speaker >= ZuppetCatalog.Count)
            return Enumerable.Range(0, Portraits).Select(e => PeopleArt.Portrait(speaker, e)).ToList();
        var list = PopupPoses.Select(p => ArtNames.Popup(speaker, p)).ToList();
        list.Add(ArtNames.Medal(speaker, 0));
        list.Add(ArtNames.Medal(speaker, 2));
        return list;
    }

    /// <summary>The icon of an item: the goods have their own, characters their round face badge.</summary>
    public static string ItemIcon(int item) => item < ItemArt.Goods ? ItemArt.Icon(item) : PeopleArt.Face(item - ItemArt.Goods, 0);

    /// <summary>The capsule of an item gacha prize; every character shares the star capsule.</summary>
    public static string ItemCapsule(int item) => ItemArt.Capsule(Math.Min(item, ItemArt.Goods));

    /// <summary>Pictures of a catch magic kind: 0 the burst effect, 1 flying pictures, 2 pictures to tap away, 3 the carrot patch (six carrots in four states, ground, button).</summary>
    public static List<string> CatchMagic(int kind) => kind switch
    {
        0 => ["catch_boom", "catch_magic_fly"],
        1 or 2 => Enumerable.Range(0, CatchArt.ObstaclePictures).Select(i => CatchArt.Obstacle(kind, i)).ToList(),
        _ => Enumerable.Range(0, CatchArt.Carrots).SelectMany(k => Enumerable.Range(0, CatchArt.CarrotStates).Select(st => CatchArt.Carrot(k, st)))
            .Append("catch_carrot_ground").Append("catch_carrot_button").ToList(),
    };

    public static IEnumerable<string> HardLook => StageFrame.Select(n => n + "_hard");

    /// <summary>Stage frame pieces that also come in the hard look.</summary>
    public static readonly string[] StageFrame =
    [
        "spr_top_bg", "spr_top_label_bg", "spr_top_time_bg", "spr_top_time_text_bg", "spr_top_pause_icon",
        "spr_under_bg_back", "spr_under_bg_front", "spr_under_guage_cover", "spr_under_guage_bg", "spr_curtain_l", "spr_curtain_r",
    ];

    public static readonly string[] StageBoxes =
        ["spr_box_locked", "spr_box_unboxing", "spr_box_1", "spr_box_2", "spr_box_3", "spr_nametag_focus", "spr_nametag_cloud", "spr_nametag_hard"];

    /// <summary>Single pictures the screens ask for by name.</summary>
    public static readonly string[] Named =
    [
        "spr_clock_normal", "spr_clock_hard", "spr_bloomy_1", "spr_bloomy_2", "spr_darkmod_icon", "spr_cloud_icon", "spr_google_icon", "spr_apple_icon",
        "img_wronganswer", "EF_Misstouch", "ef_hint", "ef_hint_pen", "ef_protect", "img_guage_ice", "img_freeze_frame", "fx_normal", "fx_rare", "fx_epic",
        "spr_top_pause_bg", "ui_title_ko", "ui_title_en", "ui_logo", "ui_loading_bg",
    ];

    /// <summary>Every name the records and screens ask for, given the game's areas.</summary>
    public static IEnumerable<string> All(IReadOnlyList<AreaLayout> areas)
    {
        foreach (int kind in ZuppetCatalog.StageIds)
            for (int posture = 0; posture < 3; posture++)
                foreach (var name in StagePosture(kind, posture))
                {
                    yield return name;
                    for (int b = 1; b <= ArtNames.MaxBlur; b++) yield return ArtNames.Blur(name, b);
                }
        for (int kind = 0; kind < ZuppetCatalog.Count; kind++)
        {
            foreach (var pose in PopupPoses) yield return ArtNames.Popup(kind, pose);
            for (int m = 0; m < 3; m++) yield return ArtNames.Medal(kind, m);
        }
        foreach (var area in areas)
        {
            yield return ArtNames.Map(area.Area);
            for (int n = 1; n <= ArtLayouts.Cutouts; n++) yield return ArtNames.Cutout(area.Area, n);
        }
        for (int chapter = 0; chapter < 3; chapter++) { yield return LobbyArt.Backdrop(chapter); yield return LobbyArt.Floor(chapter); }
        foreach (var n in StageFrame.Concat(HardLook).Concat(StageBoxes).Concat(Named).Concat(StoryArt.Names)) yield return n;
        for (int k = 0; k < 4; k++) { yield return $"spr_box_back_{k}"; yield return $"spr_box_front_{k}"; }
        for (int item = 0; item < (int)ITEM.MAX; item++) { yield return ItemIcon(item); yield return ItemCapsule(item); }
        for (int s = 0; s < 5; s++)
            for (int v = 0; v < ItemArt.ShopVariants; v++) yield return ItemArt.Shop(s, v);
        yield return ItemArt.Price((int)PRICE.VIDEO);
        yield return ItemArt.Price((int)PRICE.GOLD);
        for (int id = 0; id < PeopleCatalog.Characters; id++)
        {
            foreach (var part in FigureRig.Parts) yield return PeopleArt.PartSprite(id, part.Part);
            yield return PeopleArt.Face(id, 0);
            yield return PeopleArt.Face(id, 1);
        }
        for (int speaker = 0; speaker <= (int)DL_SPEAKER.SPK_51; speaker++)
            foreach (var n in Speaker(speaker)) yield return n;
        for (int kind = 0; kind < 4; kind++)
            foreach (var n in CatchMagic(kind)) yield return n;
        foreach (var piece in ShopArt.Pieces()) yield return piece.Name;
        foreach (int n in TitleArt.Illustrations) yield return $"illust{n}";
        for (int f = 0; f < TitleArt.RunnerFrames; f++) yield return $"ui_runner_{f}";
    }
}

/*
 * Assembles the chapter book popup in code and returns it hidden. Build creates the canvas, puts a
 * PopupChapterBook on it and fills that component's fields as each picture, label and cover is
 * made, so the popup can drive them later. Glow and Sprites are its helpers for the pulsing lights
 * and the guide's picture lists. The endless tweens of the rays and glows are started here once,
 * not by the popup.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>Builds the chapter book ("PopupChapterBook"): backdrop, turning rays, book, guide creature, medal, title and the two covers.</summary>
public static class ChapterBookTemplate
{
    /// <summary>
    /// Index of the creature that acts as guide; all of its pictures are looked up with it, so
    /// changing it swaps the whole set.
    /// </summary>
    public const int GuideZuppet = 0;
    static readonly Color Night = Color.FromBytes(0x1E, 0x0E, 0x1C), TitleColor = Color.FromBytes(0xD8, 0x4C, 0x86);

    /// <summary>
    /// A null camera leaves book.cam null. The popup comes back inactive, so the caller has to
    /// activate it to show it.
    /// </summary>
    public static PopupChapterBook Build(Transform parent, Camera camera, LobbyMgr lobby)
    {
        Layer layer = UiBuild.Canvas("PopupChapterBook", SortOrders.ChapterBook, camera, parent);
        layer.Transform.Stretch();
        var book = layer.Entity.AddComponent<PopupChapterBook>();
        book.lobby_mgr = lobby;
        book.cam = camera?.Entity.GetComponent<CameraMgr>();

        book.img_base = UiBuild.Cover("Base", layer.Transform, UiColors.Lilac);
        Image bg = UiBuild.Picture("Bg", layer.Transform, "story_book_bg", Vector2.Zero, new Vector2(1600, 900), UiColors.Lilac);
        // The backdrop takes touches, so taps beside the book land on the popup.
        bg.TouchTarget = true;
        book.img_bg = bg;
        Image rays = UiBuild.Picture("FxBg2", layer.Transform, "story_rays", new Vector2(0, 60), new Vector2(1100, 1100));
        rays.Alpha = 0.55f;
        // One full turn in 24 seconds, 15 degrees a second. Linear easing and an end angle equal
        // to the start keep the endless loop free of a visible jolt.
        rays.Transform.LocalRotateTo(new Vector3(0, 0, 360f), 24f, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1);
        book.fx_bg_2 = rays.Entity;

        book.img_book = UiBuild.Picture("Book", layer.Transform, "story_book", PopupChapterBook.BookAt, new Vector2(720, 480), UiColors.Rose);
        Transform pages = book.img_book.Transform;
        book.fx_glow_1 = Glow("FxGlow1", pages, new Vector2(0, 130), 420);
        book.text_number = UiBuild.Text("Number", pages, "", 40, UiColors.Rose, new Vector2(0, 30), new Vector2(560, 56));
        UiBuild.Outline(book.text_number, UiColors.Ink, 3);
        book.text_title = UiBuild.Text("Title", pages, "", 50, TitleColor, new Vector2(0, -80), new Vector2(600, 150));
        // The title glows as its rings come in one after the other.
        (Color color, float width)[] rings = { (UiColors.Paper, 3f), (UiColors.Lemon, 7f), (UiColors.Rose.WithAlpha(0.6f), 11f) };
        // Written by index, so title_outlines must already hold at least three slots. The widths
        // grow from 3 to 11, which leaves each later ring showing outside the one before.
        for (int i = 0; i < rings.Length; i++) book.title_outlines[i] = UiBuild.Outline(book.text_title, rings[i].color, rings[i].width);

        book.img_guide = UiBuild.Picture("Guide", layer.Transform, ArtNames.Popup(GuideZuppet, "left"), PopupChapterBook.GuideStart, new Vector2(230, 230));
        // The pivot at the bottom middle makes the guide scale and turn about its base instead of
        // its centre.
        book.img_guide.Transform.Pivot = new Vector2(0.5f, 0f);
        book.fx_glow_2 = Glow("FxGlow2", book.img_guide.Transform, Vector2.Zero, 340);
        book.guide_walk = Sprites(ArtNames.Popup(GuideZuppet, "left"), ArtNames.Popup(GuideZuppet, "center"));
        book.guide_poses = Sprites(ArtNames.Popup(GuideZuppet, "center"), ArtNames.Popup(GuideZuppet, "atk"), ArtNames.Popup(GuideZuppet, "right"),
            ArtNames.Popup(GuideZuppet, "center"));
        // No picture yet: the sprite has to be set before the medal shows anything, and white
        // leaves its colours untinted.
        book.img_medal = UiBuild.Picture("Medal", layer.Transform, null, Vector2.Zero, new Vector2(170, 170));
        book.img_medal.Color = Color.White;

        book.img_end_black = UiBuild.Cover("EndBlack", layer.Transform, Night);
        book.img_end_black.TouchTarget = false;

        // A second canvas with its own sort order, yet a child of the first, so hiding the book
        // hides this cover too.
        Layer front = UiBuild.Canvas("ChapterBookFront", SortOrders.ChapterBookFront, camera, layer.Transform);
        front.Transform.Stretch();
        book.img_front_black = UiBuild.Cover("FrontBlack", front.Transform, Color.Clear);
        book.img_front_black.Entity.SetActive(false);
        layer.Entity.SetActive(false);
        return book;
    }

    // A soft glow that breathes while shown.
    static Entity Glow(string name, Transform parent, Vector2 pos, float size)
    {
        Image glow = UiBuild.Picture(name, parent, "ui_glow", pos, new Vector2(size, size));
        // Swells to 1.15 times and back in 1.6 seconds; a glow of size 420 peaks at 483.
        glow.Transform.ScaleTo(1.15f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        glow.Entity.SetActive(false);
        return glow.Entity;
    }

    /// <summary>
    /// Names without a sprite are dropped, so the array can be shorter than the list and later
    /// entries move up: without "atk", "right" sits at index 1 of the poses. Readers should go by
    /// the array's length.
    /// </summary>
    static Sprite[] Sprites(params string[] names) => names.Select(UiBuild.Sprite).Where(s => s != null).ToArray();
}

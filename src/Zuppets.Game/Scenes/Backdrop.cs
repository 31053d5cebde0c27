/*
 * Assembles the intro's background from generated shapes and creature pictures, all placed under
 * one parent. Build adds the layers from back to front: sky, clouds, far hills, creatures and near
 * hill. That order is the layering, so moving a call changes what covers what. Hill and Cloud turn
 * plain ellipses into scenery.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Scenes;

/// <summary>The soft sky, hills and peeking creatures behind the intro.</summary>
public static class Backdrop
{
    static readonly Color HillFar = Color.FromBytes(0xB9, 0xE8, 0xC0), HillNear = Color.FromBytes(0x8F, 0xD9, 0xA8);

    /// <summary>Builds the backdrop and returns its five peeking creatures, for idle motion (null where a picture is missing).</summary>
    public static UiRect[] Build(Transform parent)
    {
        Image sky = UiBuild.Cover("Sky", parent, Color.White);
        sky.Sprite = UiBuild.Gradient(UiColors.SkyTop, UiColors.SkyBottom);
        Cloud(parent, new Vector2(-430, 250), 1f);
        Cloud(parent, new Vector2(380, 290), 0.8f);
        Cloud(parent, new Vector2(470, 60), 0.55f);
        Hill(parent, "HillFarL", new Vector2(-380, -330), new Vector2(900, 360), HillFar);
        Hill(parent, "HillFarR", new Vector2(420, -340), new Vector2(980, 380), HillFar);
        (int id, float x, float y, float size)[] who =
            [(0, -430, -170, 190), (4, 445, -180, 170), (6, -262, -225, 140), (9, 268, -235, 130), (12, -40, -232, 110)];
        // One slot per entry of who, in the same order. A creature without a picture is skipped
        // but keeps its null slot, so the others do not shift and callers must check for null.
        var peeking = new UiRect[who.Length];
        for (int i = 0; i < who.Length; i++)
        {
            var (id, x, y, size) = who[i];
            string sprite = ArtNames.Popup(id, "center");
            if (UiBuild.Sprite(sprite) == null) continue;
            peeking[i] = UiBuild.Picture("Illust" + id, parent, sprite, new Vector2(x, y), new Vector2(size, size)).Transform;
        }
        Hill(parent, "HillNear", new Vector2(0, -420), new Vector2(1600, 330), HillNear);
        return peeking;
    }

    static void Hill(Transform parent, string name, Vector2 pos, Vector2 size, Color color)
    {
        // No sprite name is passed because the shape is generated: the ellipse is set afterwards,
        // stretched to the given size and tinted.
        Image hill = UiBuild.Picture(name, parent, null, pos, size);
        hill.Sprite = UiBuild.Ellipse();
        hill.Color = color;
    }

    static void Cloud(Transform parent, Vector2 pos, float scale)
    {
        // The scale is applied to the node's size and to each puff's offset and size, so a cloud
        // keeps its shape. At 0.8 the node is 192 by 88 and the first puff sits at (-56, -8), 80
        // across.
        Entity cloud = UiBuild.Node("Cloud", parent, pos, new Vector2(240, 110) * scale);
        (float x, float y, float d)[] puffs = [(-70, -10, 100), (0, 10, 130), (70, -12, 95), (0, -30, 90)];
        foreach (var (x, y, d) in puffs)
        {
            Image puff = UiBuild.Picture("Puff", cloud.Transform, null, new Vector2(x, y) * scale, new Vector2(d, d) * scale);
            puff.Sprite = UiBuild.Ellipse();
            puff.Color = Color.White.WithAlpha(0.9f);
        }
    }
}

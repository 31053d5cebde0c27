using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.UI;

/// <summary>
/// Drives the outline of an image while enabled: the material gets "_Outline", "_OutlineColor" and
/// "_OutlineSize", and a tinted, grown silhouette of the picture is drawn just behind it, so no shader is needed.
/// </summary>
public class OutlineMgr : Behaviour
{
    /// <summary>Pixels of the picture the outline reaches out per unit of <see cref="outlineSize"/>.</summary>
    const float PixelsPerSize = 3;

    public Color color = Color.White;
    public float outlineSize = 1;
    public Material mat;
    public Image img;

    Image back;
    Sprite grown_of;
    int grown_r = -1;

    protected override void OnEnable()
    {
        img ??= Entity.GetComponent<Image>();
        mat = img?.Material;
        UpdateOutline(true);
    }

    protected override void OnUpdate() => UpdateOutline(true);

    protected override void OnDisable() => UpdateOutline(false);

    public void UpdateOutline(bool outline)
    {
        if (mat != null)
        {
            mat.SetInt("_Outline", outline ? 1 : 0);
            mat.SetColor("_OutlineColor", color);
            mat.SetFloat("_OutlineSize", outlineSize);
        }
        DrawBehind(outline);
    }

    void DrawBehind(bool outline)
    {
        if (img == null || (back == null && !outline)) return;
        if (back == null)
        {
            // A sibling placed just before the picture, so it is drawn first and follows the picture's rectangle.
            var e = new Entity("Outline", img.Transform.Parent);
            e.Transform.SiblingIndex = img.Transform.SiblingIndex;
            back = e.AddComponent<Image>();
            back.TouchTarget = false;
        }
        Sprite sprite = img.Sprite;
        int r = Math.Max(1, (int)MathF.Round(outlineSize * PixelsPerSize));
        bool shown = outline && sprite != null && Entity.ActiveInHierarchy;
        back.Entity.SetActive(shown);
        if (!shown) return;
        if (sprite != grown_of || r != grown_r)
        {
            byte[] px = Silhouette.Grow(sprite, r, out int w, out int h);
            back.Sprite = new Sprite("outline_" + sprite.Name, new Texture("outline_" + sprite.Name, w, h, px));
            grown_of = sprite;
            grown_r = r;
        }
        UiRect pic = img.Transform, rect = back.Transform;
        Vector2 grow = pic.Size * (new Vector2(2f * r) / sprite.SourceRect.Size);
        rect.AnchorMin = pic.AnchorMin;
        rect.AnchorMax = pic.AnchorMax;
        rect.Pivot = pic.Pivot;
        // Grown evenly on every side whatever the pivot.
        rect.AnchoredPosition = pic.AnchoredPosition + (pic.Pivot - new Vector2(0.5f)) * grow;
        rect.Size = pic.Size + grow;
        rect.LocalScale = pic.LocalScale;
        rect.LocalEuler = pic.LocalEuler;
        back.Color = color.WithAlpha(color.A * img.Color.A);
    }
}

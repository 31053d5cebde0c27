using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.UI;

/// <summary>Drives the outline of an image's material while enabled.</summary>
public class OutlineMgr : Behaviour
{
    public Color color = Color.White;
    public float outlineSize = 1;
    public Material mat;
    public Image img;

    protected override void OnEnable()
    {
        img ??= Entity.GetComponent<Image>();
        mat = img.Material;
        UpdateOutline(true);
    }

    protected override void OnUpdate() => UpdateOutline(true);

    protected override void OnDisable() => UpdateOutline(false);

    public void UpdateOutline(bool outline)
    {
        if (mat == null) return;
        mat.SetInt("_Outline", outline ? 1 : 0);
        mat.SetColor("_OutlineColor", color);
        mat.SetFloat("_OutlineSize", outlineSize);
    }
}

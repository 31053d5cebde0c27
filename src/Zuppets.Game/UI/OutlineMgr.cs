using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;

namespace Zuppets.Game.UI;

/// <summary>Drives the outline of an image's material ("_Outline", "_OutlineColor", "_OutlineSize") while enabled.</summary>
public class OutlineMgr : Behaviour
{
    public Color color = Color.White;
    public float outlineSize = 1;
    public Material mat;
    public Image img;

    protected override void OnEnable()
    {
        img ??= Entity.GetComponent<Image>();
        if (img == null) return;
        // A picture set up without a material of its own gets one, so the outline has somewhere to live.
        img.Material ??= new Material("outline");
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

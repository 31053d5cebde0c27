/*
 * Animates the active sparkles each frame straight from engine time, keeping no phase of its own,
 * and picks the motion by position in the array: 0 glows, 1 twinkles, later ones turn.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Shop;

/// <summary>Keeps a card's sparkle alive: the glow breathes, the twinkle pulses and the star burst turns slowly.</summary>
public class ShopSparkle : Behaviour
{
    public Entity[] effects = Array.Empty<Entity>();

    protected override void OnUpdate()
    {
        float t = Time.Now;
        // Swings between 0 and 1 about every 2.6 s (2π / 2.4), so the glow scales 0.9 to 1.0 and
        // the twinkle 0.75 to 1.1.
        float breathe = 0.5f + 0.5f * MathF.Sin(t * 2.4f);
        for (int i = 0; i < effects.Length; i++)
        {
            if (!effects[i].ActiveSelf) continue;
            var rect = effects[i].Transform;
            if (i == 0) rect.LocalScale = new Vector3(0.9f + 0.1f * breathe, 0.9f + 0.1f * breathe, 1);
            else if (i == 1)
            {
                float s = 0.75f + 0.35f * breathe;
                rect.LocalScale = new Vector3(s, s, 1);
                if (effects[i].GetComponent<Image>() is { } img) img.Alpha = 0.4f + 0.6f * breathe;
            }
            else rect.LocalEuler = new Vector3(0, 0, t * 20f % 360f);
        }
    }
}

using Zuppets.Engine.Assets;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Stage;

/// <summary>Stage pictures by name through the engine's assets: the screen's pieces at once, the maps loaded with a handle to release.</summary>
public static class StageArt
{
    /// <summary>The sprite, or null (logged by the assets) when the art has none; no name means a plain colour.</summary>
    public static Sprite Sprite(string name) => string.IsNullOrEmpty(name) ? null : Assets.Get<Sprite>(name);

    /// <summary>Starts a load; <paramref name="done"/> gets the handle and the sprite (null when it failed) in a later frame.</summary>
    public static void LoadAsync(string name, Action<AssetHandle<Sprite>, Sprite> done)
    {
        var handle = Assets.LoadAsync<Sprite>(name);
        handle.Completed += h => done(h, h.Status == AssetStatus.Succeeded ? h.Result : null);
    }
}

/*
 * Checks how Assets loads, shares and releases assets, with a headless host whose Step plays one
 * frame. The constructor adds a Sprite provider that counts what it makes, so a test can tell a
 * shared asset from a new one. LoadAsync hands back a handle at once and finishes it in a later
 * Step, while Register and Get work without waiting. xUnit builds a new instance for each test, so
 * the host and the count start afresh.
 */
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.Tests.Assets;

using Assets = Zuppets.Engine.Assets.Assets;

public class AssetTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host exists when the provider
    /// is added.
    /// </summary>
    readonly HeadlessHost host = new();
    int made;

    public AssetTests()
    {
        Assets.AddProvider<Sprite>(name =>
        {
            // Null means the provider has no such asset. The name "h_map" lacks the last
            // underscore, so loading it fails.
            if (!name.StartsWith("h_map_")) return null;
            made++;
            return new Sprite(name, new Texture(name, 1, 1, new byte[4]));
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LoadsCompleteInALaterFrameWithStatusAndResult()
    {
        var seen = new List<string>();
        var ok = Assets.LoadAsync<Sprite>("h_map_3");
        var bad = Assets.LoadAsync<Sprite>("h_map");
        ok.Completed += h => seen.Add($"{h.Name}:{h.Status}");
        bad.Completed += h => seen.Add($"{h.Name}:{h.Status}");
        // Nothing may complete inside LoadAsync, or handlers added after the call would miss it.
        Assert.Empty(seen);
        host.Step();
        Assert.Equal(["h_map_3:Succeeded", "h_map:Failed"], seen);
        Assert.Equal("h_map_3", ok.Result!.Name);
        Assert.Null(bad.Result);
    }

    [Fact]
    public void ALoadAskedForDuringAFrameCompletesInTheNextOne()
    {
        // The request is made in the middle of the first Step, so that Step must leave it pending.
        var asker = new Entity("InGameMgr").AddComponent<LoadOnUpdate>();
        host.Step();
        Assert.False(asker.Handle.IsDone);
        host.Step();
        Assert.True(asker.Handle.IsDone);
    }

    class LoadOnUpdate : Behaviour
    {
        public AssetHandle<Sprite> Handle;
        /// <summary>
        /// Only the first update asks; asking again each frame would replace the handle with a
        /// newer, pending one.
        /// </summary>
        protected internal override void OnUpdate() => Handle ??= Zuppets.Engine.Assets.Assets.LoadAsync<Sprite>("h_map_2");
    }

    [Fact]
    public void HandlesAreCountedAndTheLastReleaseDropsTheAsset()
    {
        var a = Assets.LoadAsync<Sprite>("h_map_0");
        var b = Assets.LoadAsync<Sprite>("h_map_0");
        host.Step();
        // Two handles share one sprite, so the provider ran once, yet each handle must be
        // released.
        Assert.Same(a.Result, b.Result);
        Assert.Equal(1, made);
        Assert.Equal(2, Assets.LiveHandles);
        Assets.Release(a);
        Assets.Release(a); // twice: harmless
        Assert.Equal(1, Assets.LiveHandles);
        Assets.Release(b);
        Assert.Equal(0, Assets.LiveHandles);
        var c = Assets.LoadAsync<Sprite>("h_map_0");
        host.Step();
        Assert.Equal(2, made); // made afresh after the last release

        var early = Assets.LoadAsync<Sprite>("h_map_1");
        bool called = false;
        early.Completed += _ => called = true;
        Assets.Release(early); // released before it arrived: no callback, nothing held
        host.Step();
        Assert.False(called);
        // The one handle still counted is c; the early one no longer is.
        Assert.Equal(1, Assets.LiveHandles);
        Assets.Release(c);
    }

    [Fact]
    public void RegisteredAssetsAreFoundByTypeAndNameAndMissingOnesLogged()
    {
        Assets.Register("tables/stage", new TextAsset("stage", "a,b"));
        Assert.Equal("a,b", Assets.Get<TextAsset>("tables/stage")!.Text);
        // Recording has to start before the failing lookup to catch its error.
        using var log = new LogRecorder();
        Assert.Null(Assets.Get<TextAsset>("tables/none"));
        Assert.Contains("asset not found: TextAsset tables/none", log.Errors);
    }
}

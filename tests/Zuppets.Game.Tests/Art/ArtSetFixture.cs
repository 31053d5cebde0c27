using Zuppets.Art;
using Zuppets.Art.Maps;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Art;

/// <summary>The game's whole art set painted once into a private cache folder for the checks that read it.</summary>
public sealed class ArtSetFixture : IDisposable
{
    /// <summary>A data folder of its own; the art cache sits where the game keeps it inside.</summary>
    public string DataRoot { get; } = Path.Combine(Path.GetTempPath(), "zuppets-art-tests-" + Guid.NewGuid().ToString("N"));
    public string CacheRoot => Path.Combine(DataRoot, ArtSprites.CacheFolder);
    public List<AreaLayout> Areas { get; } = ArtLayouts.From(DataMgr.LoadFrom(DataMgr.DefaultDataFolder));
    public ArtBook Book { get; }

    public ArtSetFixture() => Book = ArtBook.Open(CacheRoot, Areas);

    public void Dispose()
    {
        try { Directory.Delete(DataRoot, true); } catch (IOException) { }
    }
}

[CollectionDefinition("art set")]
public sealed class ArtSetCollection : ICollectionFixture<ArtSetFixture>;

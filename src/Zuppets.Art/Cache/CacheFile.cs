namespace Zuppets.Art.Cache;

/// <summary>A cache file as the index knows it: its length and the start of its SHA-256, to tell a damaged copy.</summary>
public sealed record CacheFile(long Size, string Checksum);

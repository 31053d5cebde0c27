using System.Security.Cryptography;
using System.Text;
using Zuppets.Art.Maps;

namespace Zuppets.Art.Cache;

/// <summary>
/// The cache key: the painter code's build identity plus the area layouts, so that any change to a painter
/// or to a spot paints everything anew, while an unchanged game only loads.
/// </summary>
public static class ArtVersion
{
    public static string Of(IEnumerable<AreaLayout> areas)
    {
        var text = new StringBuilder(typeof(ArtVersion).Assembly.ManifestModule.ModuleVersionId.ToString());
        foreach (var a in areas.OrderBy(a => a.Area)) text.Append('|').Append(a.Signature());
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }
}

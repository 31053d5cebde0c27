/*
 * Checks how the default data folder is chosen, with a lookup function standing in for the
 * environment.
 */
using Zuppets.Desktop.Files;

namespace Zuppets.Desktop.Tests.Cli;

public class DataFolderTests
{
    [Fact]
    public void XdgDataHomeIsUsedWhenAbsolute() =>
        Assert.Equal(Path.Combine("/data/home", "Zuppets"), DataFolder.Default(n => n == "XDG_DATA_HOME" ? "/data/home" : null));

    /// <summary>
    /// Unset, empty and relative values are all passed over; the result must be an absolute path
    /// without the relative part.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/dir")]
    public void OtherwiseThePlatformFolderIsUsed(string xdg)
    {
        string folder = DataFolder.Default(_ => xdg);
        Assert.True(Path.IsPathRooted(folder));
        Assert.EndsWith("Zuppets", folder);
        Assert.DoesNotContain("relative", folder);
    }
}

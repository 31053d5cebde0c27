/*
 * Checks the guest id kept in a data folder, using a fresh temporary folder each time. ReadUserId
 * only looks, while GetUserId creates and stores an id when no file exists.
 */
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Save;

public class LocalGuestAccountTests
{
    [Fact]
    public void TheGuestIdIsMadeOnceAndKept()
    {
        using var dir = new TempFolder();
        // Reading an empty folder gives null, and the id appears only with the GetUserId call
        // below.
        Assert.Null(LocalGuestAccount.ReadUserId(dir.Path));
        string first = LocalGuestAccount.GetUserId(dir.Path);
        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, LocalGuestAccount.GetUserId(dir.Path));
        Assert.Equal(first, LocalGuestAccount.ReadUserId(dir.Path));
    }

    [Fact]
    public void AGivenIdOverridesTheKeptOneWithoutReplacingIt()
    {
        using var dir = new TempFolder();
        string kept = LocalGuestAccount.GetUserId(dir.Path);
        Assert.Equal("cli-user", LocalGuestAccount.GetUserId(dir.Path, "cli-user"));
        Assert.Equal(kept, LocalGuestAccount.ReadUserId(dir.Path));
    }

    /// <summary>
    /// A blank file counts as present: the result is null and no new id overwrites it.
    /// </summary>
    [Fact]
    public void AnEmptyKeptFileIsNotReplaced()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(LocalGuestAccount.FILE), "  ");
        Assert.Null(LocalGuestAccount.GetUserId(dir.Path));
        Assert.Equal("  ", File.ReadAllText(dir.File(LocalGuestAccount.FILE)));
    }
}

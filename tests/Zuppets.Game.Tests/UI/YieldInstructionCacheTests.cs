/*
 * Checks by reference that repeated requests for 0.25 return one shared wait object, while 0.5
 * gets a different one, and that Duration keeps the requested value.
 */
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.UI;

public class YieldInstructionCacheTests
{
    [Fact]
    public void The_same_duration_gives_the_same_shared_wait()
    {
        Assert.Same(YieldInstructionCache.WaitForSeconds(0.25f), YieldInstructionCache.WaitForSeconds(0.25f));
        Assert.NotSame(YieldInstructionCache.WaitForSeconds(0.25f), YieldInstructionCache.WaitForSeconds(0.5f));
        Assert.Equal(0.25f, YieldInstructionCache.WaitForSeconds(0.25f).Duration);
    }
}

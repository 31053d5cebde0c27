/*
 * Builds the banner in a headless host, fires two abilities in a row and follows the banner
 * through simulated time until it hides itself.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Collection;
using Zuppets.Game.Core;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Collection;

/// <summary>The stage's ability banner: one line per fired ability, exactly one star row, and away again after its flight.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AbilityBannerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GameState state = new(DataMgr.LoadFrom(DataMgr.DefaultDataFolder));

    public void Dispose()
    {
        host.Dispose();
        state.Dispose();
    }

    [Fact]
    public void EachFiredAbilityAddsALineAndTheBannerFliesInAndOut()
    {
        Popup_Ability banner = AbilityBannerBuilder.Build(new Entity("Popups").Transform);
        host.Step();
        Assert.False(banner.Entity.ActiveSelf);

        banner.SetDisplay(null, 5, null, "+ 10%");
        banner.SetDisplay(null, 5, null, "x 1");
        Assert.True(banner.Entity.ActiveSelf);
        // Sequence equality pins the order as well as the count: two calls give exactly two lines,
        // oldest first.
        Assert.Equal(new[] { "+ 10%", "x 1" }, banner.slots.Select(s => s.text_num.Text));
        Assert.Equal(new[] { false, false, true }, banner.obj_stars.Select(s => s.ActiveSelf));
        Assert.Equal(GameMgr.GetText(Popup_Ability.TEXT_CAPTION), banner.text_caption.Text);

        host.StepSeconds(1f);
        // Compared to one decimal place: a second after it was shown the banner must rest at
        // height 257, and 1.6 seconds later it must be gone.
        Assert.Equal(257f, banner.rect.AnchoredPosition.Y, 1);
        host.StepSeconds(1.6f);
        Assert.False(banner.Entity.ActiveSelf);
    }
}

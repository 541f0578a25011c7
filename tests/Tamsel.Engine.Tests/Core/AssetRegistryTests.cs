/*
 * Checks that one registry can take over another's assets, emptying it, and that a shared key
 * stops the whole move.
 */
using Tamsel.Engine.Assets;

namespace Tamsel.Engine.Tests.Core;

public class AssetRegistryTests
{
    [Fact]
    public void Adopting_moves_every_asset_across_and_refuses_a_key_both_registries_hold()
    {
        var run = new AssetRegistry();
        var early = new AssetRegistry();
        var channel = new object();
        early.Register("Channel/Sound", channel);

        run.Adopt(early);

        // The factory would return a new object, so getting the same one proves the adopted entry
        // was found.
        Assert.Same(channel, run.Get<object>("Channel/Sound", () => new object()));
        Assert.Equal(0, early.Count);

        var twice = new AssetRegistry();
        twice.Register("Channel/Sound", new object());
        twice.Register("Channel/Other", new object());
        Assert.Throws<InvalidOperationException>(() => run.Adopt(twice));
        // Channel/Other does not clash, yet it must stay behind too.
        Assert.False(run.TryGet<object>("Channel/Other", out _));
    }
}

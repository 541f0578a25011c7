/*
 * Checks that a provider component becomes its class's static Instance when it is the first to be
 * added to a scene. A later one is refused with a warning, and the place becomes free once the
 * first one's object is destroyed. The static TryGet methods go through Instance, so what they
 * return shows which provider is in charge.
 */
using Tamsel.Content;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Content;

public class ProviderTests
{
    [Fact]
    public void The_first_item_provider_is_the_instance_a_second_is_refused_with_a_warning_and_a_destroyed_one_no_longer_counts()
    {
        using var scope = new TestScope();
        var first = new ItemReceivedEventProvider();
        var second = new ItemReceivedEventProvider();
        var third = new ItemReceivedEventProvider();
        // Only the first provider maps Garden, so finding that channel through the static lookup
        // shows that the first one answers.
        first.ItemReceivedEventLookup[GrantableSource.Garden] = new ItemEvent("Garden");
        SceneObject? firstObject = null;
        using var log = Log.Capture();
        var host = scope.Run(scene =>
        {
            firstObject = scene.CreateObject("first");
            firstObject.AddComponent(first);
            scene.CreateObject("second").AddComponent(second);
        });

        Assert.Same(first, ItemReceivedEventProvider.Instance);
        Assert.Equal(new[] { "[ItemReceivedEventProvider] ItemReceivedEventProvider already set." }, log.Lines);
        Assert.True(ItemReceivedEventProvider.TryGetItemReceivedEvent(GrantableSource.Garden, out var garden));
        Assert.Equal("Garden", garden.Name);
        Assert.False(ItemReceivedEventProvider.TryGetItemReceivedEvent(GrantableSource.Npc, out _));

        firstObject!.Destroy();
        // Gives the destruction a frame to take effect before Instance is read.
        host.Step(0.016f);
        // The second provider is still in the scene, yet it does not move up: a refused provider
        // stays refused.
        Assert.Null(ItemReceivedEventProvider.Instance);
        host.Scenes.ActiveScene!.CreateObject("third").AddComponent(third);
        Assert.Same(third, ItemReceivedEventProvider.Instance);
        // Still only the warning about the second; the third took the free place silently.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_first_expedition_provider_is_the_instance_and_a_second_is_refused_with_a_warning()
    {
        using var scope = new TestScope();
        var first = new ExpeditionDataProvider { ExpeditionUnlockedEvent = new ExpeditionEvent("Unlocked") };
        using var log = Log.Capture();
        scope.Run(scene =>
        {
            scene.CreateObject("first").AddComponent(first);
            // This provider has no channel, so the lookup below would not find "Unlocked" if the
            // second had replaced the first.
            scene.CreateObject("second").AddComponent(new ExpeditionDataProvider());
        });

        Assert.Same(first, ExpeditionDataProvider.Instance);
        Assert.True(ExpeditionDataProvider.TryGetExpeditionUnlockedEvent(out var channel));
        Assert.Equal("Unlocked", channel.Name);
        Assert.Equal(new[] { "[ExpeditionDataProvider] ExpeditionDataProvider already set." }, log.Lines);
    }
}

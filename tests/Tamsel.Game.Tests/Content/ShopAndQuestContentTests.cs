using Tamsel.Content;
using Tamsel.Content.Loading;
using Tamsel.Content.Quests;
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Content;

/// <summary>What the shops and the weekly draw assume of the shipped content.</summary>
public class ShopAndQuestContentTests
{
    private static readonly Lazy<GameContent> shipped = new(() =>
        new GameContent(ContentLoader.LoadDirectory(AssetPaths.Resolve("content"), new AssetRegistry(), stopOnFaults: true)));

    private static GameContent Content => shipped.Value;

    [Fact]
    public void Every_shop_sells_something_it_can_restock_and_its_sequences_can_move_on()
    {
        Assert.True(Content.Shops.Count >= 3);
        foreach (var shop in Content.Shops.Shops)
        {
            Assert.True(shop.MaxItems >= 1, shop.Key);
            Assert.NotEmpty(shop.Items);
            Assert.False(string.IsNullOrEmpty(shop.Roof) || string.IsNullOrEmpty(shop.Bottom), shop.Key);
            Assert.All(shop.Items.Concat(shop.PurchaseSequenceItems.SelectMany(s => s.Items)), item =>
            {
                Assert.True(item.MaxQty >= 1 && item.BuyCost >= 1, item.Key);
                Assert.True(Content.ShopItems.Contains(item.Id), item.Key);
            });
            // A refilling item in a sequence would never sell out, and the sequence would stop at it.
            Assert.All(shop.PurchaseSequenceItems.SelectMany(s => s.Items), item => Assert.False(item.DoesRefresh, item.Key));
        }
        Assert.Contains(Content.Shops.Shops, shop => shop.Items.Any(i => i.Item is Tamsel.Content.Items.GardenPlantSeedling));
    }

    [Fact]
    public void The_weekly_quests_cover_every_criterion_kind_and_a_new_player_gets_two_full_weeks()
    {
        var weekly = Content.WeeklyQuests.Quests;
        Assert.True(weekly.Count >= 20);
        var kinds = weekly.SelectMany(q => q.QuestCriteria.Keys).Select(c => c.GetType()).ToHashSet();
        Assert.Equal(new[] { typeof(CatchFishCriterion), typeof(FulfillFishCrateRequestCriterion), typeof(ItemCriterion), typeof(PlayExpeditionCriterion) }.ToHashSet(), kinds);
        Assert.Contains(weekly, q => q.QuestCriteriaCompletionOperator == QuestCriteriaCompletionOperator.Or);
        // Last week's quests sit out the next draw, so the first level needs two weeks' worth.
        Assert.True(weekly.Count(q => q.RequiredLevel <= 1) >= 2 * 4);
        Assert.All(weekly, q => Assert.True(q.CanReoccur, q.Key));
        // Item channels carry items only: a criterion about a fish there could never move.
        Assert.All(Content.QuestCriteria.Criteria.OfType<ItemCriterion>(), c => Assert.IsAssignableFrom<Tamsel.Content.Items.Item>(c.CriterionObject));
    }
}

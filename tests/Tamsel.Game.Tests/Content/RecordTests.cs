/*
 * Checks small calculations on content records: rarity from numbers and text, expedition durations
 * and harvest sizes under a boost, and a few defaults. The boost tests pass one boost both as the
 * one to apply and, through the Boosts double, as bought or not bought.
 */
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Content;

public class RecordTests
{
    /// <summary>
    /// Answers by membership in the list it was built with; built with no arguments, it stands for
    /// a player who has bought nothing.
    /// </summary>
    private sealed class Boosts(params Boost[] bought) : IBoughtBoosts
    {
        public bool IsBoostBought(Boost boost) => bought.Contains(boost);
    }

    [Theory]
    [InlineData(-1, ItemRarity.Rarity.Common)]
    [InlineData(0, ItemRarity.Rarity.Common)]
    [InlineData(1, ItemRarity.Rarity.Uncommon)]
    [InlineData(4, ItemRarity.Rarity.Legendary)]
    [InlineData(5, ItemRarity.Rarity.Common)]
    [InlineData(7, ItemRarity.Rarity.Common)]
    public void Rarity_from_a_stored_value_outside_one_to_four_is_common(int stored, ItemRarity.Rarity expected) =>
        Assert.Equal(expected, ItemRarity.GetRarity(stored));

    /// <summary>
    /// The texts "3" and "Rare, Epic" are ones that Enum.Parse accepts, as a number and as a list
    /// of names. Here they must still give Common and a log line, so only a single name may match.
    /// </summary>
    [Theory]
    [InlineData("epic", ItemRarity.Rarity.Epic, false)]
    [InlineData("LEGENDARY", ItemRarity.Rarity.Legendary, false)]
    [InlineData("Uncommon", ItemRarity.Rarity.Uncommon, false)]
    [InlineData("3", ItemRarity.Rarity.Common, true)]
    [InlineData("Rare, Epic", ItemRarity.Rarity.Common, true)]
    [InlineData("shiny", ItemRarity.Rarity.Common, true)]
    [InlineData("", ItemRarity.Rarity.Common, true)]
    public void Rarity_from_text_matches_names_ignoring_case_and_logs_anything_else(string text, ItemRarity.Rarity expected, bool logged)
    {
        using var log = Log.Capture();

        Assert.Equal(expected, ItemRarity.GetRarity(text));

        // Only the start of the line is compared, because the exception's own text follows it.
        Assert.Equal(logged, log.Lines.Any(l => l.StartsWith($"[ItemRarity] Unable to convert invalid string value to rarity. Got {text}. Exception ", StringComparison.Ordinal)));
        Assert.Equal("Legendary", ItemRarity.GetRarity(ItemRarity.Rarity.Legendary));
    }

    /// <summary>
    /// The reduction is rounded down, not the result: 25% of 601 is 150.25, cut to 150, which
    /// leaves 451. A factor of 100 brings the duration to 0.
    /// </summary>
    [Theory]
    [InlineData(600, 25, true, 450)]
    [InlineData(600, 33, true, 402)]
    [InlineData(601, 25, true, 451)]
    [InlineData(600, 100, true, 0)]
    [InlineData(600, 25, false, 600)]
    public void Expedition_duration_shrinks_by_the_bought_boost_with_the_reduction_rounded_down(int duration, int factor, bool bought, int expected)
    {
        var boost = Fixtures.Boost(factor);
        var boosts = bought ? new Boosts(boost) : new Boosts();

        Assert.Equal(expected, Fixtures.Expedition(duration: duration).GetDuration(boosts, boost));
    }

    /// <summary>
    /// The increase is cut to a whole number before it is added: 50% of 3 is 1.5, so 3 + 1 = 4, and
    /// 33% of 5 is 1.65, so 5 + 1 = 6.
    /// </summary>
    [Theory]
    [InlineData(3, 50, true, 4)]
    [InlineData(3, 100, true, 6)]
    [InlineData(3, 50, false, 3)]
    [InlineData(5, 33, true, 6)]
    public void Harvest_items_grow_by_the_bought_garden_boost_rounded_down(int max, int factor, bool bought, int expected)
    {
        var boost = Fixtures.Boost(factor);
        var plant = new GardenPlant { MaxHarvestItems = max };

        Assert.Equal(expected, plant.GetMaxHarvestItems(bought ? new Boosts(boost) : new Boosts(), boost));
    }

    [Fact]
    public void Authored_defaults_that_the_game_relies_on()
    {
        // Read from newly constructed objects, so the values come from the types themselves and
        // not from a content file.
        Assert.Equal(1.0f, new Sound().VolumeScale);
        Assert.True(new Item().IsDiscardable);
        Assert.False(new Item().IsStackable);
    }
}

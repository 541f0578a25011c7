/*
 * Pins down how WeightedSelector turns a number into an entry, and how it and SelectRandom behave
 * with random input. The selector builds running totals from a WeightedTable when it is
 * constructed. TrySelect takes the number from the caller, which lets the boundary cases be exact,
 * while TryGetItem draws it from a random source, so those tests use fixed seeds or check facts
 * that hold for any draw.
 */
using Tamsel.Engine.Platform;
using Tamsel.Lib.Weighted;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Lib.Weighted;

public class WeightedSelectorTests
{
    private static WeightedTable<string> Table(params (string Key, float Weight)[] entries)
    {
        var table = new WeightedTable<string>();
        foreach (var (key, weight) in entries)
            table.Add(key, weight);
        return table;
    }

    /// <summary>
    /// In A:2 B:0 C:1 the running totals are 2, 2 and 3. A draw of 2 stops at A, the first total to
    /// reach it, while 2.0001 passes both A and B and lands on C.
    /// </summary>
    public static TheoryData<string, float, string> Draws => new()
    {
        // Boundaries belong to the entry that ends there.
        { "A:0.5 B:0.5", 0f, "A" },
        { "A:0.5 B:0.5", 0.5f, "A" },
        { "A:0.5 B:0.5", 0.5000001f, "B" },
        { "A:0.5 B:0.5", 1.0f, "B" },
        // A zero weight is drawn only when it comes first and r is exactly 0.
        { "A:0 B:2", 0f, "A" },
        { "A:0 B:2", 1e-7f, "B" },
        { "A:0 B:2", 2f, "B" },
        { "A:2 B:0 C:1", 2f, "A" },
        { "A:2 B:0 C:1", 2.0001f, "C" },
        { "A:0 B:0", 0f, "A" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_lands_on_the_first_entry_whose_running_total_reaches_it(string table, float r, string expected)
    {
        // The invariant culture keeps 0.5 readable on machines whose decimal separator is a comma.
        var entries = table.Split(' ').Select(e => e.Split(':')).Select(p => (p[0], float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        var selector = new WeightedSelector<string>(Table(entries));

        Assert.True(selector.TrySelect(r, out var drawn));
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Preparing_keeps_table_order_and_running_totals()
    {
        var selector = new WeightedSelector<string>(Table(("A", 0.5f), ("B", 0.25f), ("C", 2f)));

        Assert.Equal(new[] { "A", "B", "C" }, selector.WeightedItems.Select(e => e.Value));
        // The totals are 0.5, 0.5 + 0.25 = 0.75 and 0.75 + 2 = 2.75. Binary floats hold them
        // exactly, so no tolerance is needed.
        Assert.Equal(new[] { 0.5f, 0.75f, 2.75f }, selector.WeightedItems.Select(e => e.CumulativeSum));
        Assert.Equal(2.75f, selector.CumulativeSumOfWeights);
    }

    [Fact]
    public void An_empty_table_yields_nothing_and_an_all_zero_table_always_yields_its_first_entry()
    {
        var random = new UniformRandom(11);
        Assert.False(new WeightedSelector<string>(new WeightedTable<string>(), random).TryGetItem(out var none));
        Assert.Null(none);
        // On failure the out value is the type's default: null for a string, 0 for an int. A
        // caller must go by the returned bool, since 0 could also be a real entry.
        Assert.False(new WeightedSelector<int>(new WeightedTable<int>(), random).TryGetItem(out var zero));
        Assert.Equal(0, zero);

        var allZero = new WeightedSelector<string>(Table(("first", 0f), ("second", 0f)), random);
        for (var i = 0; i < 200; i++)
        {
            Assert.True(allZero.TryGetItem(out var drawn));
            Assert.Equal("first", drawn);
        }
    }

    [Fact]
    public void A_selector_reads_its_table_once_and_never_yields_entries_added_later()
    {
        // With weights 0 and 100, a selector that looked at the table again would draw the new
        // entry almost every time.
        var table = Table(("old", 0f));
        var selector = new WeightedSelector<string>(table, new UniformRandom(3));
        table.Add("new", 100f);

        for (var i = 0; i < 200; i++)
        {
            Assert.True(selector.TryGetItem(out var drawn));
            Assert.Equal("old", drawn);
        }
        Assert.Single(selector.WeightedItems);
    }

    [Fact]
    public void Draw_proportions_follow_the_weights()
    {
        // Weights 1, 3 and 6 over 100,000 seeded draws: each share within half a percentage point.
        const int draws = 100_000;
        var selector = new WeightedSelector<string>(Table(("A", 1f), ("B", 3f), ("C", 6f)), new UniformRandom(20261223));
        // The keys are set up first because the increment below reads the old count, and a missing
        // key would throw.
        var counts = new Dictionary<string, int> { ["A"] = 0, ["B"] = 0, ["C"] = 0 };
        for (var i = 0; i < draws; i++)
        {
            Assert.True(selector.TryGetItem(out var drawn));
            counts[drawn]++;
        }

        // Of a total weight of 10, A holds 1, B 3 and C 6, so the expected shares are 0.1, 0.3 and
        // 0.6.
        Assert.InRange(counts["A"] / (double)draws, 0.095, 0.105);
        Assert.InRange(counts["B"] / (double)draws, 0.295, 0.305);
        Assert.InRange(counts["C"] / (double)draws, 0.595, 0.605);
    }

    [Fact]
    public void Select_random_over_one_element_always_answers_it_and_covers_every_element_of_a_longer_list()
    {
        var one = new List<string> { "only" };
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("only", one.SelectRandom()));

        var three = new List<int> { 1, 2, 3 };
        // With even picks, the chance that 300 of them miss one of three elements is vanishingly
        // small.
        var seen = Enumerable.Range(0, 300).Select(_ => three.SelectRandom()).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, seen);
        // An empty list throws, unlike an empty weighted table, which answers false.
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => new List<int>().SelectRandom());
    }

    [Fact]
    public void List_picks_and_weighted_draws_repeat_under_the_same_seed()
    {
        var fish = new List<string> { "eel", "goby", "perch", "sole", "bass" };
        // A new scope per call restarts the seeded randomness. The selector gets no random source
        // of its own, so both it and SelectRandom must follow the scope's seed. Even positions are
        // list picks and odd ones weighted draws, so the compared array covers both.
        string[] Draws(int seed)
        {
            using var scope = new TestScope(seed: seed);
            var selector = new WeightedSelector<string>(new WeightedTable<string> { { "A", 1f }, { "B", 2f } });
            return Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? fish.SelectRandom() : selector.TryGetItem(out var t) ? t : "").ToArray();
        }

        Assert.Equal(Draws(7), Draws(7));
        Assert.NotEqual(Draws(7), Draws(8));
    }
}

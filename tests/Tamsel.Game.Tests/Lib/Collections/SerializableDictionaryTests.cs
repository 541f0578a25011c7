/*
 * Checks a dictionary that is saved as two parallel arrays, one of keys and one of values.
 * OnBeforeSerialize fills the arrays from the live entries and OnAfterDeserialize rebuilds the
 * entries from them; the tests call these hooks by hand. Between the two, the live dictionary can
 * be cleared without losing the stored arrays.
 */
using Tamsel.Lib.Collections;

namespace Tamsel.Game.Tests.Lib.Collections;

public class SerializableDictionaryTests
{
    /// <summary>
    /// A enters first with 1 and is later overwritten with 3, keeping its place ahead of B. The
    /// arrays are dropped once loaded.
    /// </summary>
    [Fact]
    public void Loading_stored_arrays_keeps_the_later_value_of_a_repeated_key_in_first_occurrence_order()
    {
        var dict = new SerializableDictionary<string, int>();
        dict.SetStoredArrays(new[] { "A", "B", "A" }, new[] { 1, 2, 3 });

        dict.OnAfterDeserialize();

        Assert.Equal(new[] { KeyValuePair.Create("A", 3), KeyValuePair.Create("B", 2) }, dict.ToArray());
        Assert.Null(dict.StoredKeys);
        Assert.Null(dict.StoredValues);
    }

    /// <summary>
    /// A count of -1 stands for a null array. In each case the entry already present must survive.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, -1)]
    [InlineData(-1, 3)]
    public void Arrays_that_are_missing_or_of_different_lengths_load_nothing_and_leave_the_contents(int keyCount, int valueCount)
    {
        var dict = new SerializableDictionary<string, int> { ["kept"] = 9 };
        dict.SetStoredArrays(
            keyCount < 0 ? null : Enumerable.Range(0, keyCount).Select(i => $"k{i}").ToArray(),
            valueCount < 0 ? null : Enumerable.Range(0, valueCount).ToArray());

        dict.OnAfterDeserialize();

        Assert.Equal(new[] { KeyValuePair.Create("kept", 9) }, dict.ToArray());
    }

    [Fact]
    public void Storing_and_loading_again_gives_the_same_entries_in_the_same_order_for_both_storage_forms()
    {
        // The keys are deliberately unsorted, so a sorted result would fail.
        var plain = new SerializableDictionary<string, float> { ["z"] = 1f, ["a"] = 2f, ["m"] = 3f };
        plain.OnBeforeSerialize();
        Assert.Equal(new[] { "z", "a", "m" }, plain.StoredKeys);
        plain.Clear();
        plain.OnAfterDeserialize();
        Assert.Equal(new[] { "z", "a", "m" }, plain.Keys);
        Assert.Equal(new[] { 1f, 2f, 3f }, plain.Values);

        // This form wraps each value in a storage object whose data field holds it; loading must
        // unwrap it again.
        var wrapped = new SerializableDictionary<int, bool, SerializableDictionary.Storage<bool>> { [3] = true, [1] = false };
        wrapped.OnBeforeSerialize();
        Assert.Equal(new[] { true, false }, wrapped.StoredValues!.Select(s => s.data));
        wrapped.Clear();
        wrapped.OnAfterDeserialize();
        Assert.Equal(new[] { KeyValuePair.Create(3, true), KeyValuePair.Create(1, false) }, wrapped.ToArray());
    }

    [Fact]
    public void Live_operations_behave_like_the_platform_dictionary()
    {
        var dict = new SerializableDictionary<string, int> { ["a"] = 1 };

        dict["a"] = 5;
        dict["b"] = 6;
        Assert.Throws<ArgumentException>(() => dict.Add("a", 0));
        Assert.Throws<KeyNotFoundException>(() => dict["missing"]);
        Assert.False(dict.TryGetValue("missing", out _));
        Assert.True(dict.Remove("a"));
        // CopyFrom replaces the contents: b was still present and is gone afterwards.
        dict.CopyFrom(new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 });

        Assert.Equal(new[] { "x", "y" }, dict.Keys);
    }
}

/*
 * Checks a set that is saved as an array, using the same pair of hooks before saving and after
 * loading as the dictionary. Contents are compared with SetEquals, so no element order is
 * promised.
 */
using Tamsel.Lib.Collections;

namespace Tamsel.Game.Tests.Lib.Collections;

public class SerializableHashSetTests
{
    [Fact]
    public void Stored_elements_load_with_duplicates_collapsed_and_a_missing_array_loads_nothing()
    {
        var set = new SerializableHashSet<string>();
        set.SetStoredArray(new[] { "x", "y", "x" });
        set.OnAfterDeserialize();
        Assert.Equal(2, set.Count);
        Assert.True(set.SetEquals(new[] { "x", "y" }));
        Assert.Null(set.StoredKeys);

        // Loading a null array must leave the earlier elements in place, not empty the set.
        set.SetStoredArray((string[]?)null);
        set.OnAfterDeserialize();
        Assert.True(set.SetEquals(new[] { "x", "y" }));
    }

    [Fact]
    public void Set_algebra_and_round_trip_forward_to_the_live_set()
    {
        var set = new SerializableHashSet<int> { 1, 2, 3 };
        Assert.True(set.IsSupersetOf(new[] { 1, 3 }));
        Assert.True(set.Overlaps(new[] { 3, 9 }));
        // Keeps what is in exactly one of the two sets: 3 is in both and goes, 4 is new and comes
        // in.
        set.SymmetricExceptWith(new[] { 3, 4 });
        Assert.True(set.SetEquals(new[] { 1, 2, 4 }));

        set.OnBeforeSerialize();
        set.Clear();
        set.OnAfterDeserialize();
        Assert.True(set.SetEquals(new[] { 1, 2, 4 }));
    }
}

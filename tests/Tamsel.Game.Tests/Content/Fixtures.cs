/*
 * Builds content objects with only a few fields filled in; event channels are left unset, so a
 * test that needs one must assign it before granting.
 */
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;

namespace Tamsel.Game.Tests.Content;

/// <summary>Small content objects for tests, with fresh ids.</summary>
internal static class Fixtures
{
    /// <summary>
    /// Makes a new value on each call, so two objects of the same name share a Key but differ in
    /// Id.
    /// </summary>
    public static string NewId() => Guid.NewGuid().ToString();

    public static Item Item(string name = "Worm", string plural = "Worms") =>
        new() { Key = name.ToLowerInvariant(), Id = NewId(), Name = name, NamePlural = plural };

    /// <summary>
    /// Lowercases the name and turns spaces into underscores, so "Sand Eel" gets the key sand_eel.
    /// </summary>
    public static Fish Fish(string name = "Sand Eel") =>
        new() { Key = name.ToLowerInvariant().Replace(' ', '_'), Id = NewId(), Name = name };

    public static Expedition Expedition(string name = "Morning Pond", int duration = 600) =>
        new() { Key = name.ToLowerInvariant().Replace(' ', '_'), Id = NewId(), Name = name, Duration = duration };

    /// <summary>
    /// The Key is quest whatever the name, so two quests made here can be told apart only by Id or
    /// name.
    /// </summary>
    public static Quest Quest(string name = "A Quiet Start") => new() { Key = "quest", Id = NewId(), Name = name };

    public static Currency Currency(string name = "Shells") => new() { Key = name.ToLowerInvariant(), Id = NewId(), Name = name };

    public static Boost Boost(int factor) => new() { Key = "boost", Id = NewId(), Name = "Boost", ImprovementFactor = factor };
}

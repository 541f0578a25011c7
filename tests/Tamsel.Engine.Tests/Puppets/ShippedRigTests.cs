/*
 * Checks the rig files under assets/puppets against the rest of the repository's data: the atlas
 * indexes, the garden and wearables content, and the animation names the game relies on. Load
 * reads a single rig through PuppetRigLoader, and AtlasSprites gathers the sprite names to compare
 * with. The tests read the files in the checkout itself, so a change to an asset or content record
 * can fail them without any change in code. The last test also poses a puppet to see what an
 * animation shows.
 */
using System.Text.Json;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Puppets;

namespace Tamsel.Engine.Tests.Puppets;

/// <summary>
/// The rigs the game ships: they load, every attachment's sprite is in an atlas, they have the
/// animations the game plays by name, and every outfit and garden bed in the content has its skins.
/// </summary>
public class ShippedRigTests
{
    /// <summary>
    /// Without a repository root the asset folders cannot be located, so this throws with a hint
    /// instead of letting a null path fail later.
    /// </summary>
    private static string Repository => AssetPaths.RepositoryRoot() ?? throw new InvalidOperationException("Run from a checkout.");

    private static PuppetRig Load(string name) => PuppetRigLoader.Load(Path.Combine(Repository, "assets", "puppets", name + ".json"));

    /// <summary>
    /// Reads the "sprites" list of each atlas index into one set. Names compare ordinally, so a
    /// difference in case counts as a missing sprite.
    /// </summary>
    private static HashSet<string> AtlasSprites()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(Repository, "assets", "atlas"), "*.json"))
        {
            using var index = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var sprite in index.RootElement.GetProperty("sprites").EnumerateArray())
                names.Add(sprite.GetProperty("name").GetString()!);
        }
        return names;
    }

    /// <summary>
    /// Gives one theory row per rig file, so a new rig is tested without being listed here. The
    /// ordinal sort keeps the rows in the same order whatever order the file system returns.
    /// </summary>
    public static TheoryData<string> Rigs()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(Repository, "assets", "puppets"), "*.json").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Rig_loads_and_every_attachment_is_drawn_from_an_atlas(string name)
    {
        var rig = Load(name);
        var sprites = AtlasSprites();
        // Collects the distinct missing names first, so that one failure reports them together and
        // not just the first.
        var missing = rig.Skins.SelectMany(s => s.Attachments).Select(a => a.SpriteName).Where(s => !sprites.Contains(s)).Distinct().ToList();
        Assert.True(missing.Count == 0, $"{name} uses sprites no atlas has: {string.Join(", ", missing)}");
        Assert.NotNull(rig.DefaultSkin);
        Assert.True(rig.AnimationCount > 0, $"{name} has no animations");
    }

    [Theory]
    [InlineData("tamsel", "idle_stand,walking,fishing,idle_stretch,idle_look_around,idle_wave")]
    [InlineData("backpack", "idle_stand,walking,fishing,idle_stretch,idle_look_around,idle_wave")]
    [InlineData("fish_crate", "letter_empty,letter_idle,letter_sail,idle_collected,sail_collected")]
    [InlineData("nemo", "idle,swim,click")]
    [InlineData("villager_captain", "idle,click,talk")]
    public void Rig_has_the_animations_the_game_plays_by_name(string name, string animations)
    {
        var rig = Load(name);
        // A missing animation makes the lifted comparison null > 0, which is false, so absence and
        // zero length fail the same assertion.
        foreach (var animation in animations.Split(','))
            Assert.True(rig.FindAnimation(animation)?.Duration > 0f, $"{name} lacks {animation}");
    }

    [Fact]
    public void Every_villager_can_be_tapped_and_the_captain_has_an_arm_to_empty()
    {
        var villagers = Directory.GetFiles(Path.Combine(Repository, "assets", "puppets"), "villager_*.json");
        // Without this check an empty folder or a changed file prefix would let the loop below
        // pass without testing anything.
        Assert.NotEmpty(villagers);
        foreach (var file in villagers)
        {
            var rig = PuppetRigLoader.Load(file);
            Assert.True(rig.FindAnimation("idle") != null && rig.FindAnimation("click") != null, $"{rig.Name} needs idle and click");
        }
        // On the repaired boat the captain's "arm" slot is emptied.
        Assert.NotNull(Load("villager_captain").FindSlot("arm"));
    }

    [Fact]
    public void Every_garden_bed_type_has_a_skin_per_growth_phase_and_its_animations()
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository, "assets", "content", "garden.json")));
        // Only the plant type records describe beds, so records of another Kind are filtered out.
        var types = file.RootElement.GetProperty("Records").EnumerateArray()
            .Where(r => r.GetProperty("Kind").GetString() == "GardenPlantType").ToList();
        Assert.NotEmpty(types);
        foreach (var type in types)
        {
            // A bed's skins are named by its type's name in lower case followed by the phase number.
            var rig = Load("garden_" + type.GetProperty("Key").GetString());
            // The record's Key picks the rig file, but its Name gives the skin prefix. Phases
            // count from 1 up to and including GrowthPhases, so a type named "Rose" with 3 phases
            // needs rose1, rose2 and rose3.
            var prefix = type.GetProperty("Name").GetString()!.ToLowerInvariant();
            for (var phase = 1; phase <= type.GetProperty("GrowthPhases").GetInt32(); phase++)
                Assert.True(rig.FindSkin(prefix + phase) != null, $"{rig.Name} has no skin {prefix}{phase}");
            foreach (var animation in new[] { "grow", "idle", "squish" })
                Assert.NotNull(rig.FindAnimation(animation));
        }
    }

    [Fact]
    public void Every_onesie_in_the_content_has_a_skin_on_tamsel_and_on_the_backpack()
    {
        var tamsel = Load("tamsel");
        var backpack = Load("backpack");
        var path = Path.Combine(Repository, "assets", "content", "items", "wearables.json");
        using var file = JsonDocument.Parse(File.ReadAllText(path));
        var onesies = file.RootElement.GetProperty("Records").EnumerateArray().ToList();
        Assert.NotEmpty(onesies);
        foreach (var onesie in onesies)
        {
            // Each wearable names two skins, one for each rig, because the character and the
            // backpack are separate puppets that must both be dressed.
            var skin = onesie.GetProperty("SkinPathName").GetString()!;
            var backpackSkin = onesie.GetProperty("OnesieBackpackSkinPathName").GetString()!;
            Assert.True(tamsel.FindSkin(skin) != null, $"tamsel has no skin {skin}");
            Assert.True(backpack.FindSkin(backpackSkin) != null, $"backpack has no skin {backpackSkin}");
        }
    }

    [Fact]
    public void The_fishing_loop_shows_the_rod_and_the_idle_pose_does_not()
    {
        var rig = Load("tamsel");
        var puppet = new Puppet(rig);
        var state = new PuppetAnimationState(rig);
        state.SetAnimation(0, "idle_stand", loop: true);
        state.Update(0.1f);
        // Update only moves the animation's time; the slots change when Apply writes the pose to
        // the puppet. Bone placements are not read here, so UpdateWorldTransforms is not needed.
        state.Apply(puppet);
        Assert.Null(puppet.FindSlot("rod")!.Attachment);

        // The same puppet and track carry on, so the rod has to appear through the change of
        // animation alone.
        state.SetAnimation(0, "fishing", loop: true);
        state.Update(1f);
        state.Apply(puppet);
        Assert.Equal("characters/tamsel/default/rod", puppet.FindSlot("rod")!.Attachment!.SpriteName);
    }
}

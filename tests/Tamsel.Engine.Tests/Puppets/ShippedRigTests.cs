using System.Text.Json;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Puppets;

namespace Tamsel.Engine.Tests.Puppets;

/// <summary>
/// The rigs the game ships: they load, every attachment's sprite is in an atlas, they have the
/// animations the game plays by name, and every outfit in the content has its skin.
/// </summary>
public class ShippedRigTests
{
    private static string Repository => AssetPaths.RepositoryRoot() ?? throw new InvalidOperationException("Run from a checkout.");

    private static PuppetRig Load(string name) => PuppetRigLoader.Load(Path.Combine(Repository, "assets", "puppets", name + ".json"));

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

    [Theory]
    [InlineData("tamsel")]
    [InlineData("backpack")]
    public void Rig_loads_and_every_attachment_is_drawn_from_an_atlas(string name)
    {
        var rig = Load(name);
        var sprites = AtlasSprites();
        var missing = rig.Skins.SelectMany(s => s.Attachments).Select(a => a.SpriteName).Where(s => !sprites.Contains(s)).Distinct().ToList();
        Assert.True(missing.Count == 0, $"{name} uses sprites no atlas has: {string.Join(", ", missing)}");
        Assert.NotNull(rig.DefaultSkin);
        // The character and its backpack play the same animations side by side.
        foreach (var animation in new[] { "idle_stand", "walking", "fishing", "idle_stretch", "idle_look_around", "idle_wave" })
            Assert.True(rig.FindAnimation(animation)?.Duration > 0f, $"{name} lacks {animation}");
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
        state.Apply(puppet);
        Assert.Null(puppet.FindSlot("rod")!.Attachment);

        state.SetAnimation(0, "fishing", loop: true);
        state.Update(1f);
        state.Apply(puppet);
        Assert.Equal("characters/tamsel/default/rod", puppet.FindSlot("rod")!.Attachment!.SpriteName);
    }
}

/*
 * Checks how PuppetRigLoader turns rig JSON into bones, slots, skins, animations and mixes, and
 * how a Puppet built on a rig places its bones. The well-formed rig comes from TestRigs, while the
 * faulty ones are written inline and passed to Parse with a file name that must reappear in the
 * message. Mistakes in structure or references throw; a number too large for a float is only
 * logged and replaced by its default.
 */
using Tamsel.Engine.Puppets;

namespace Tamsel.Engine.Tests.Puppets;

public class PuppetRigLoaderTests
{
    [Fact]
    public void Rig_file_gives_bones_slots_skins_animations_and_their_lengths()
    {
        var rig = TestRigs.Create();

        Assert.Equal(new[] { "root", "body", "arm" }, rig.Bones.Select(b => b.Name));
        Assert.Same(rig.FindBone("body"), rig.FindBone("arm")!.Parent);
        Assert.Equal(new[] { "body", "arm", "eyes" }, rig.Slots.Select(s => s.Name));
        Assert.Equal(0xcc, rig.FindSlot("arm")!.Color.A);
        Assert.NotNull(rig.DefaultSkin);
        // Skin entries are looked up by slot index and attachment name; 0 is "body", the first
        // slot in the order asserted above.
        Assert.Equal("t/body_red", rig.FindSkin("red")!.Find(0, "body")!.SpriteName);
        Assert.Equal(7, rig.AnimationCount);
        // Without its own duration an animation lasts until its last key.
        Assert.Equal(1f, rig.FindAnimation("move")!.Duration);
        Assert.Equal(2f, rig.FindAnimation("right")!.Duration);
        // A mix belongs to one direction: going from "left" to "right" blends for 1, while the way
        // back has no entry and gives 0.
        Assert.Equal(1f, rig.GetMix(rig.FindAnimation("left"), rig.FindAnimation("right")!));
        Assert.Equal(0f, rig.GetMix(rig.FindAnimation("right"), rig.FindAnimation("left")!));
    }

    [Fact]
    public void Bone_placements_follow_the_parent_chain()
    {
        var puppet = new Puppet(TestRigs.Create());
        var body = puppet.FindBone("body")!;
        body.Rotation = 90f;
        body.ScaleX = body.ScaleY = 2f;
        // World values are computed only by this call, so it has to follow the changes to the bone
        // and come before WorldX and WorldY are read.
        puppet.UpdateWorldTransforms();

        var arm = puppet.FindBone("arm")!;
        // The arm sits 1 unit along the body's x axis: turned up by the body and doubled.
        Assert.Equal(0f, arm.WorldX, 4);
        // The arm's offset of 1 along x becomes 2 straight up after doubling and turning; with the
        // body at height 1 that makes 3. One more local unit along the arm adds another 2, hence
        // the 5 below.
        Assert.Equal(3f, arm.WorldY, 4);
        var (x, y) = arm.LocalToPuppet(1f, 0f);
        Assert.Equal(0f, x, 4);
        Assert.Equal(5f, y, 4);
    }

    /// <summary>
    /// Each row holds one mistake and the words that must point to it. Where the text cannot be
    /// parsed, or a whole part has the wrong shape, there is no entry to name and only the file is
    /// expected. References are checked from animations as well: "opne" is refused because the skin
    /// only has "open".
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [] }""", "bones")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" } ] }""", "bone a: parent b")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "nope" } ] }""", "slot s: there is no bone nope")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "skins": { "default": { "ghost": { "x": { "sprite": "s" } } } } }""", "skin default, slot ghost")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "far" } ] }""", "bone a: \"x\" is not a number")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "go": { "bones": { "a": { "wobble": [] } } } } }""", "animation go, bone a: unknown timeline wobble")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "go": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0 } ] } } } } }""", "animation go, bone a")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "go": { "duration": 1, "events": [ { "time": 2, "name": "late" } ] } } }""", "animation go: an event lies outside")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "mixes": [ { "from": "x", "to": "y" } ] }""", "mix x to y")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "blue" } ] }""", "slot s: colour blue")]
    [InlineData("""{ "bones": [ { "name": "a" }""", "broken.json: file")]
    [InlineData("""[ 1, 2 ]""", "broken.json: file")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "skins": [ 1 ] }""", "broken.json: file")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "attachment": "hat" } ] }""", "slot s: no skin has its attachment hat")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "skins": { "default": { "s": { "open": { "sprite": "x" } } } }, "animations": { "blink": { "slots": { "s": { "attachment": [ { "time": 0, "name": "opne" } ] } } } } }""", "animation blink, slot s: no skin has the attachment opne")]
    public void Broken_rig_file_names_the_file_and_the_entry(string json, string expected)
    {
        // Assert.Throws accepts exactly this type, so an exception of the JSON parser that escaped
        // unwrapped would fail the test.
        var error = Assert.Throws<InvalidDataException>(() => PuppetRigLoader.Parse(json, "broken.json"));
        Assert.Contains("broken.json", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_number_too_large_for_a_float_is_named_and_its_default_used_instead_of_an_infinite_pose()
    {
        using var scope = new Tamsel.Testing.TestScope();
        // A float ends near 3.4e38, so both numbers would turn into infinities and spoil every
        // position computed from this bone.
        var rig = PuppetRigLoader.Parse("""{ "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "scaleX": 1e39, "y": -1e40 } ] }""", "huge.json");

        var head = rig.FindBone("head")!;
        // The two defaults differ: a scale falls back to 1, so the bone keeps its size, and a
        // position to 0.
        Assert.Equal((1f, 0f), (head.ScaleX, head.Y));
        Assert.True(scope.Log.Contains("[PuppetRigLoader] huge.json: bone head: \"scaleX\" is 1e39, too large to use"));
        Assert.True(scope.Log.Contains("[PuppetRigLoader] huge.json: bone head: \"y\" is -1e40, too large to use"));
    }
}

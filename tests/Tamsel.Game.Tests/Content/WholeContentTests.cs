/*
 * Breaks a copy of the shipped content in one way per case and loads it twice. The strict load
 * must throw with the expected fault among those it carries; the lenient load must record faults
 * and still give usable content with its placeholders. CopyOfShippedContent and Edit prepare the
 * broken folder, so the shipped files are not touched.
 */
using Tamsel.Content;
using Tamsel.Content.Loading;
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Content;

/// <summary>The shipped content folder with one authoring slip: faults only the whole content shows.</summary>
public class WholeContentTests
{
    /// <summary>
    /// Deleting the one placeholders file causes two faults, so that slip has two rows, each
    /// looking for one of them. An empty field means the fault concerns the whole record.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Slips => new()
    {
        // slip, file, record, field, message fragment
        { "placeholders deleted", "placeholders.json", "empty_fish", "", "the fish that stands for \"no fish\" is missing" },
        { "placeholders deleted", "placeholders.json", "empty_expedition", "", "the expedition that stands for \"no expedition\" is missing" },
        { "icon misspelt", "fish.json", "sand_eel", "Icon", "no atlas has the sprite \"icons/fish/sand_eeel\"" },
        { "level given twice", "levels.json", "level row 1", "level", "level 1 is given twice" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_in_the_whole_content_is_a_fault_a_development_build_stops_on_and_the_shipped_game_survives(string slip, string file, string record, string field, string message)
    {
        using var scope = new TestScope();
        var folder = CopyOfShippedContent(scope);
        switch (slip)
        {
            case "placeholders deleted":
                File.Delete(Path.Combine(folder, "placeholders.json"));
                break;
            case "icon misspelt":
                Edit(folder, "fish.json", "\"icons/fish/sand_eel\"", "\"icons/fish/sand_eeel\"");
                break;
            default:
                // The extra row goes in front, so the shipped level 1 row becomes the repeat.
                Edit(folder, "levels.json", "\"Records\": [", "\"Records\": [ { \"level\": 1, \"xp\": 5 },");
                break;
        }
        // The names come from the shipped atlas and not the copy, so the misspelt icon has nothing
        // to match.
        var sprites = AtlasSpriteNames.InFolder(AssetPaths.Resolve("atlas"));

        var thrown = Assert.Throws<ContentLoadException>(() => ContentLoader.LoadDirectory(folder, stopOnFaults: true, spriteNames: sprites));
        // Looks for one matching fault and allows others, since a single slip can cause several.
        Assert.Contains(thrown.Faults, f => (f.File, f.Record, f.Field) == (file, record, field) && f.Message.Contains(message, StringComparison.Ordinal));

        // The shipped game logs the same faults and plays on, with stand-ins where placeholders are missing.
        var content = new GameContent(ContentLoader.LoadDirectory(folder, stopOnFaults: false, spriteNames: sprites));
        Assert.NotEmpty(content.Set.Faults);
        Assert.Equal(GameContent.EmptyFishKey, content.Fish.EmptyFish.Key);
        Assert.Equal(GameContent.EmptyExpeditionKey, content.Expeditions.EmptyExpedition.Key);
    }

    private static string CopyOfShippedContent(TestScope scope)
    {
        var source = AssetPaths.Resolve("content");
        var folder = scope.Folder("content");
        // Subfolders are included and their relative paths kept, so the copy has the same layout
        // as the source.
        foreach (var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return folder;
    }

    private static void Edit(string folder, string file, string find, string replace)
    {
        var path = Path.Combine(folder, file);
        var text = File.ReadAllText(path);
        // Replace does nothing when the text is absent; this check stops the test here if the
        // shipped content has changed, instead of letting it go on with an unbroken copy.
        Assert.Contains(find, text);
        File.WriteAllText(path, text.Replace(find, replace));
    }
}

/*
 * Damages one asset in a copy of the game, starts the copy for three frames and judges the exit
 * code and the error stream. Fatal damage must end the run with code 1 and a single "Tamsel: "
 * line that names the asset; soft damage must leave the code at 0 and be reported under --dev.
 * Both theories take their cases from a table and turn the damage's name into bytes through
 * Damage, so a new kind of damage needs a case there as well as a row.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>The game run over copies of its assets with one file damaged, on both backends.</summary>
public class DamagedAssetTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A damaged page header is listed once for each backend because a different loader reports it:
    /// HeadlessGraphicsResources or MonoGameGraphicsResources.
    /// </summary>
    public static TheoryData<string, string, string, string, string> FatalDamage => new()
    {
        // asset, damage, scene, backend, the start of the one line the run ends with ({path}: the damaged file)
        { "atlas/ui.json", "null pages", "Demo", "--headless", "Tamsel: [SpriteAtlas] {path} needs a list of pages and a list of sprites." },
        { "atlas/ui.json", "null pages", "Demo", "--offscreen", "Tamsel: [SpriteAtlas] {path} needs a list of pages and a list of sprites." },
        { "atlas/ui.json", "garbage", "Demo", "--headless", "Tamsel: [SpriteAtlas] {path} is not a readable atlas index" },
        { "atlas/ui-0.png", "header", "Demo", "--headless", "Tamsel: [HeadlessGraphicsResources] {path} is not a readable PNG" },
        { "atlas/ui-0.png", "header", "Demo", "--offscreen", "Tamsel: [MonoGameGraphicsResources] {path} is not a readable PNG" },
        { "atlas/ui-0.png", "body", "MainMenu", "--offscreen", "Tamsel: [MonoGameGraphicsResources] {path} is not a readable PNG" },
        // Pages are decoded behind the first scene: one it never drew from is still checked before the run ends.
        { "atlas/comic-0.png", "body", "MainMenu", "--offscreen", "Tamsel: [MonoGameGraphicsResources] {path} is not a readable PNG" },
        { "puppets/tamsel.json", "garbage", "ArtGallery", "--headless", "Tamsel: [PuppetRigLoader] {path}: file:" },
        { "puppets/tamsel.json", "garbage", "ArtGallery", "--offscreen", "Tamsel: [PuppetRigLoader] {path}: file:" },
        { "ui/Dev/UIGallery.ui.xml", "half", "UIGallery", "--headless", "Tamsel: [UIAssetLibrary] The UI document ui/Dev/UIGallery.ui.xml could not be read" },
        { "ui/Dev/UIGallery.ui.xml", "half", "UIGallery", "--offscreen", "Tamsel: [UIAssetLibrary] The UI document ui/Dev/UIGallery.ui.xml could not be read" },
        { "fonts/Quicksand-Medium.ttf", "empty", "Demo", "--offscreen", "Tamsel: [FontStashFontService] The font {path} is not usable: the file is empty." },
        { "fonts/Quicksand-Bold.ttf", "half", "Demo", "--offscreen", "Tamsel: [FontStashFontService] The font {path} is not usable: the file is cut short" },
    };

    [Theory]
    [MemberData(nameof(FatalDamage))]
    public void A_damaged_asset_the_game_cannot_do_without_ends_the_run_with_one_line_naming_it(string asset, string damage, string scene, string backend, string message)
    {
        using var scope = new TestScope();
        // Each case works in a copy inside its own scope, so the damage stays out of the assets
        // other tests use. The save folder is kept apart from the copy.
        var game = new GameCopy(scope.Folder("game"));
        // Replace gives back the path of the damaged file, which fills {path} in the expected
        // message.
        var path = game.Replace(asset, Damage(GameCopy.Original(asset), damage));

        var result = GameProcess.RunIn(game.Folder, timeout, backend, "--frames", "3", "--scene", scene, "--data-dir", scope.Folder("data"));

        Assert.True(result.ExitCode == 1, $"exit {result.ExitCode}\n{result.Error}");
        // Trimming matters for the check on stack traces below: their lines are indented, and
        // would not start with "at " otherwise.
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Other output is allowed on the error stream, but just one line may carry the "Tamsel: "
        // prefix.
        var line = Assert.Single(lines, l => l.StartsWith("Tamsel: ", StringComparison.Ordinal));
        Assert.StartsWith(message.Replace("{path}", path), line);
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal));
        // The garbage case starts with bytes 0 and 1, which must not leak from the file into the
        // message.
        Assert.DoesNotContain(line, char.IsControl);
    }

    public static TheoryData<string, string, string, string> SoftDamage => new()
    {
        // asset, damage, scene, what a development build says (the run goes on)
        { "ui/Dev/UIGallery.uss", "garbage", "UIGallery", "[StyleSheet] Dev/UIGallery.uss: line 1: holds characters that are not text." },
        { "ui/Dev/UIGallery.uss", "half", "UIGallery", "[StyleSheet] Dev/UIGallery.uss: line " },
        { "puppets/tamsel.json", "huge scale", "ArtGallery", "[PuppetRigLoader] {path}: bone body: \"scaleX\" is 1E+39, too large to use; the default is used instead." },
    };

    [Theory]
    [MemberData(nameof(SoftDamage))]
    public void Damage_that_only_spoils_a_picture_is_named_by_a_development_build_and_the_game_goes_on(string asset, string damage, string scene, string message)
    {
        using var scope = new TestScope();
        var game = new GameCopy(scope.Folder("game"));
        var path = game.Replace(asset, Damage(GameCopy.Original(asset), damage));

        // Run with --dev, since the table holds what a development build says about damage it can
        // live with.
        var result = GameProcess.RunIn(game.Folder, timeout, "--headless", "--dev", "--frames", "3", "--scene", scene, "--data-dir", scope.Folder("data"));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Error}");
        // Looked for anywhere in the error stream, as these reports are not the run's closing
        // line.
        Assert.Contains(message.Replace("{path}", path), result.Error);
    }

    /// <summary>
    /// Builds the damaged bytes in a new array and leaves the original unchanged.
    /// </summary>
    private static byte[] Damage(byte[] original, string damage)
    {
        switch (damage)
        {
            case "null pages":
                // Valid JSON on purpose: parsing succeeds, so it is the missing list of pages that
                // has to be noticed.
                return Encoding.UTF8.GetBytes("{\"name\":\"ui\",\"pages\":null,\"sprites\":[]}");
            case "garbage":
                // The byte 0xFF cannot occur in UTF-8, so the file is not valid text, although
                // readable characters follow.
                return [0x00, 0x01, 0xFF, .. Encoding.UTF8.GetBytes(" .broken { color: red")];
            case "header":
                var header = (byte[])original.Clone();
                // The first 24 bytes of a PNG are its 8-byte signature, the length and type of the
                // IHDR chunk, and the width and height; all are wiped.
                Array.Clear(header, 0, 24);
                return header;
            case "body":
                var body = (byte[])original.Clone();
                // Signature and IHDR take up 33 bytes and survive within the first 64, so the file
                // still opens like a PNG and fails only further in. The original must be at least
                // 64 bytes long, or the count turns negative and Fill throws.
                Array.Fill(body, (byte)0x5A, 64, body.Length - 64);
                return body;
            case "half":
                // The division rounds down: 101 bytes would leave the first 50.
                return original[..(original.Length / 2)];
            case "empty":
                return Array.Empty<byte>();
            case "huge scale":
                var rig = JsonNode.Parse(original)!;
                // A double can hold 1e39 but a float cannot, its limit being about 3.4e38. The
                // number is therefore readable JSON and still too large to use. Index 1 has to be
                // the bone "body" that the expected message names.
                rig["bones"]![1]!["scaleX"] = 1e39;
                return Encoding.UTF8.GetBytes(rig.ToJsonString());
            default:
                // A misspelt damage name in a table fails here instead of running the game on an
                // undamaged file.
                throw new ArgumentException(damage);
        }
    }
}

using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.UI.Tips;

namespace Tamsel.Scenes.Tips;

/// <summary>
/// Shown on the way into the game: a tip typed over a slowly scrolling pattern. The pattern's trip
/// from the top to the bottom of the screen sets how long the scene lasts (the tips screen loads the
/// next scene when it arrives, or at once from its start button).
/// </summary>
public sealed class TipsScene : SceneDefinition
{
    public const string PatternSprite = "menu/tips_pattern";

    /// <summary>World units the pattern travels: from y = +5.4 down to y = −5.4.</summary>
    public const float PatternStartY = GameSceneRig.CameraHalfHeight;

    private static readonly Color background = new(96, 178, 190);

    public override Guid Guid => GameScenes.TipsGuid;

    public override string Path => "Scenes/Tips";

    public override void Build(Scene scene)
    {
        var assets = GameAssets.Of(scene.Host);
        var rig = GameSceneRig.Install(scene, assets, withShell: false);
        rig.Camera.BackgroundColor = background;
        var pattern = scene.CreateObject("BgPattern");
        pattern.Transform.Position = new Vector3(0f, PatternStartY, 0f);
        var sprites = scene.Host.RequireSystem<RenderSystem>().Sprites;
        if (sprites.TryGetSprite(PatternSprite, out var tile))
            TilePattern(scene, pattern, tile);
        TipsUI.Install(scene, assets, pattern);
    }

    /// <summary>
    /// Covers local y from −10.8 to +10.8 and the screen's width, so the screen stays covered at
    /// every point of the pattern's trip.
    /// </summary>
    private static void TilePattern(Scene scene, SceneObject pattern, Sprite tile)
    {
        var size = tile.WorldSize;
        if (size.X <= 0.1f || size.Y <= 0.1f)
            return;
        var halfWidth = GameSceneRig.CameraHalfHeight * 16f / 9f + size.X;
        var reach = 2f * GameSceneRig.CameraHalfHeight + size.Y;
        var index = 0;
        for (var y = -reach; y <= reach; y += size.Y)
        {
            for (var x = -halfWidth; x <= halfWidth; x += size.X)
            {
                var piece = scene.CreateObject("Pattern " + index++, pattern.Transform);
                piece.Transform.LocalPosition = new Vector3(x, y, 0f);
                piece.AddComponent(new SpriteRenderer(tile, -100));
            }
        }
    }
}

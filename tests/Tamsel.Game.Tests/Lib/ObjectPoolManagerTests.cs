/*
 * Covers the object pool from creation to reuse, including what happens to pooled copies when a
 * scene is replaced. Load puts an ObjectPoolManager into a scene and steps one frame; the tests
 * then go through the static SpawnObject and ReturnObjectToPool. Because those calls are static, a
 * scene with a manager must be loaded before them.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Lib;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Lib;

public class ObjectPoolManagerTests
{
    /// <summary>
    /// Copies carry a Marker, whose count shows how often a copy was enabled and so tells reuse
    /// from a new copy.
    /// </summary>
    private static readonly Prefab cloud = new("Cloud", o => o.AddComponent(new Marker()));

    private sealed class Marker : Component
    {
        public int Enables { get; private set; }

        protected override void OnEnabled() => Enables++;
    }

    /// <summary>
    /// Passing an existing host loads a second scene into it, which is how a test replaces the
    /// scene while the game keeps running. Without one a new host is created.
    /// </summary>
    private static (GameHost Host, Scene Scene) Load(TestScope scope, GameHost? host = null, string path = "Scenes/Pool")
    {
        host ??= scope.CreateHost();
        var scene = host.Scenes.LoadSceneNow(new LambdaScene(path, s => s.CreateObject("Pool").AddComponent(new ObjectPoolManager())));
        host.Step(0.016f);
        return (host, scene);
    }

    [Fact]
    public void Creation_makes_the_holder_with_its_two_children()
    {
        using var scope = new TestScope();
        var (host, scene) = Load(scope);
        var holder = scene.Find(ObjectPoolManager.HolderName)!;
        Assert.Equal(new[] { "Game Objects", "Particle Systems" }, holder.Transform.Children.Select(c => c.SceneObject.Name));
        host.Quit();
    }

    [Theory]
    [InlineData(PoolType.None, null)]
    [InlineData(PoolType.GameObject, "Game Objects")]
    [InlineData(PoolType.ParticleSystem, "Particle Systems")]
    public void New_copies_go_under_the_holder_their_pool_type_names(PoolType type, string? parent)
    {
        using var scope = new TestScope();
        var (host, _) = Load(scope);
        var copy = ObjectPoolManager.SpawnObject(cloud, new Vector3(1, 2, 0), Quaternion.Identity, type)!;
        Assert.Equal("Cloud(Clone)", copy.Name);
        // For PoolType.None the copy has no parent, so the null-conditional yields null and
        // matches the first row.
        Assert.Equal(parent, copy.Transform.Parent?.SceneObject.Name);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);
        host.Quit();
    }

    [Fact]
    public void A_returned_copy_is_deactivated_and_reused_moved_and_turned()
    {
        using var scope = new TestScope();
        var (host, _) = Load(scope);
        var first = ObjectPoolManager.SpawnObject(cloud, Vector3.Zero, Quaternion.Identity, PoolType.GameObject)!;
        ObjectPoolManager.ReturnObjectToPool(first);
        Assert.False(first.ActiveSelf);

        var again = ObjectPoolManager.SpawnObject(cloud, new Vector3(5, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.PiOver2))!;
        // The only returned copy was taken by the call before, so this one has to create a new
        // object.
        var second = ObjectPoolManager.SpawnObject(cloud, Vector3.Zero, Quaternion.Identity)!;

        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), again.Transform.Position);
        Assert.Equal(90f, again.Transform.LocalEulerAngles.Z, 3);
        Assert.NotSame(first, second);
        // One enable came from the creation and one from the reuse, which makes 2.
        Assert.Equal(2, again.GetComponent<Marker>()!.Enables);
        host.Quit();
    }

    [Fact]
    public void Releasing_an_object_of_no_pool_warns_with_its_name_and_leaves_it_alone()
    {
        using var scope = new TestScope();
        var (host, scene) = Load(scope);
        var stranger = scene.CreateObject("Seagull");
        using var log = Log.Capture();
        ObjectPoolManager.ReturnObjectToPool(stranger);
        Assert.Equal(new[] { "[ObjectPoolManager] Trying to release an object that is not pooled: Seagull" }, log.Lines);
        // An unknown object is not deactivated; only the warning shows that the call was made.
        Assert.True(stranger.ActiveSelf);
        host.Quit();
    }

    [Fact]
    public void Pools_outlive_a_scene_but_never_hand_out_a_copy_destroyed_with_it()
    {
        using var scope = new TestScope();
        var (host, _) = Load(scope);
        var old = ObjectPoolManager.SpawnObject(cloud, Vector3.Zero, Quaternion.Identity)!;
        ObjectPoolManager.ReturnObjectToPool(old);

        // Loading the next scene destroys the returned copy while its pool still refers to it. The
        // spawn below must skip that entry and create a copy in the new scene.
        var (_, next) = Load(scope, host, "Scenes/Next");
        var fresh = ObjectPoolManager.SpawnObject(cloud, Vector3.Zero, Quaternion.Identity)!;

        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, fresh);
        Assert.Same(next, fresh.Scene);
        // The pool found by name is used again, so the second scene adds no duplicate for Cloud.
        Assert.Single(ObjectPoolManager.Instance!.ObjectPools, p => p.LookupString == "Cloud");
        host.Quit();
    }
}

/*
 * Checks collider geometry and the PhysicsSystem's queries and contact reports. The tests build
 * objects directly in an otherwise empty scene; the geometry and query tests ask at once, without
 * stepping the host, while the contact test steps it so that a moving body passes through a wall.
 * Expected results rest on the sizes and positions given here, so a changed number usually needs
 * its neighbours worked out again.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// Both objects write to the same journal, so each line tells who was informed and who the
    /// other party was.
    /// </summary>
    private sealed class Contacts(List<string> journal) : Component, ICollisionBeginHandler, ICollisionEndHandler
    {
        public void OnCollisionBegin(Collision2D collision) => journal.Add($"{SceneObject.Name} meets {collision.OtherObject.Name}");

        public void OnCollisionEnd(Collision2D collision) => journal.Add($"{SceneObject.Name} leaves {collision.OtherObject.Name}");
    }

    [Theory]
    [InlineData(0f, 0f, 2.9f, 0f, true)]   // inside the turned box's long side
    [InlineData(0f, 0f, 0f, 1.2f, false)]  // outside its short side
    [InlineData(90f, 0f, 0f, 2.9f, true)]  // turned a quarter: the long side is now vertical
    [InlineData(90f, 0f, 2.9f, 0f, false)]
    [InlineData(0f, 2f, -2.9f, 0f, false)] // an offset of 2 local units moves the shape right by 4
    public void A_box_contains_points_in_its_own_turned_and_offset_frame(float degrees, float offsetX, float x, float y, bool inside)
    {
        using var scope = new TestScope();
        var (host, scene) = scope.Load(_ => { });
        var o = scene.CreateObject("box");
        o.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        // The scale stretches both the size and the offset. Half the box is then 3 by 1, so 2.9
        // along it is just inside and 1.2 across it is outside. With the offset the box covers x
        // from 1 to 7, which leaves out -2.9.
        o.Transform.LocalScale = new Vector3(2, 1, 1);
        var box = o.AddComponent(new BoxCollider2D(new Vector2(3, 2), new Vector2(offsetX, 0)));
        // Scaled 2x on x: the box is 6 by 2 before turning.
        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
        host.Quit();
    }

    [Fact]
    public void Overlap_queries_find_running_colliders_only()
    {
        using var scope = new TestScope();
        var (host, scene) = scope.Load(_ => { });
        var physics = host.RequireSystem<PhysicsSystem>();
        var a = scene.CreateObject("a").AddComponent(new BoxCollider2D(new Vector2(2, 2)));
        var b = scene.CreateObject("b");
        b.Transform.Position = new Vector3(2.2f, 0, 0);
        b.AddComponent(new CircleCollider2D { Radius = 1.5f });
        var hidden = scene.CreateObject("hidden");
        // This box would cover the query point and both other colliders, so it would turn up in
        // the first two results if inactive objects were counted.
        hidden.AddComponent(new BoxCollider2D(new Vector2(10, 10)));
        hidden.SetActive(false);

        var found = new List<Collider2D>();
        // The point is about 1.77 from the circle's centre at (2.2, 0), beyond its radius of 1.5,
        // so only the box contains it.
        physics.OverlapPoint(new Vector2(0.5f, 0.5f), found);
        Assert.Equal(new[] { "a" }, found.Select(c => c.SceneObject.Name));

        found.Clear();
        // The collider that is asked about is not part of its own result.
        physics.OverlapCollider(a, found);
        Assert.Equal(new[] { "b" }, found.Select(c => c.SceneObject.Name)); // box edge at 1, circle reaches 0.7

        found.Clear();
        physics.OverlapArea(new Tamsel.Engine.Graphics.Bounds2D(new Vector2(5, 5), new Vector2(6, 6)), found);
        Assert.Empty(found);
        host.Quit();
    }

    [Fact]
    public void Collision_begin_and_end_are_reported_once_per_contact_to_both_objects()
    {
        using var scope = new TestScope();
        var journal = new List<string>();
        var (host, scene) = scope.Load(_ => { });
        var wall = scene.CreateObject("wall");
        wall.Transform.Position = new Vector3(2, 0, 0);
        wall.AddComponent(new BoxCollider2D(new Vector2(1, 4)));
        wall.AddComponent(new Contacts(journal));
        var ball = scene.CreateObject("ball");
        ball.AddComponent(new CircleCollider2D { Radius = 0.5f });
        ball.AddComponent(new Contacts(journal));
        var body = ball.AddComponent(new Rigidbody2D { Velocity = new Vector2(1, 0) });

        // Sixteen quarter-second steps at speed 1 carry the ball 4 units, right through the wall,
        // which covers x from 1.5 to 2.5. Several steps fall within the contact, yet only its
        // start and end may be journalled.
        for (var i = 0; i < 16; i++)
            host.Step(0.25f); // the ball touches the wall from x = 1 and leaves it after x = 3
        body.Velocity = Vector2.Zero;

        // The order is asserted as well: for both events the wall hears of it before the ball.
        Assert.Equal(new[] { "wall meets ball", "ball meets wall", "wall leaves ball", "ball leaves wall" }, journal);
        host.Quit();
    }
}

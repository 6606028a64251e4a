/*
 * Tests the 2D collision world directly, without an engine loop. Tests that need colliders place
 * them with Add, then ask for rays, point hits, obstructions or trigger steps. xUnit builds a new
 * instance of the class for each test, so _world starts empty every time. Nothing advances by
 * itself: a moved, turned or scaled transform reaches the queries only once SyncTransforms or Step
 * has run.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Physics2D;

namespace Duskwold.Engine.Tests.World.Physics2D;

public class Physics2DWorldTests
{
    private readonly Physics2DWorld _world = new();

    /// <summary>
    /// Layer and position are set before _world.Add, so the collider is registered where the
    /// queries should find it and no SyncTransforms is needed. The default layer is Gameplay, which
    /// the mask tests below rely on.
    /// </summary>
    private T Add<T>(T collider, float x, float y, int layer = Layers.Gameplay, string name = "") where T : Collider2D
    {
        var owner = new SceneObject(name) { Layer = layer };
        owner.Transform.Position = new Vector3(x, y, 0);
        owner.AddComponent(collider);
        _world.Add(collider);
        return collider;
    }

    private static string NameOf(RaycastHit2D hit) => hit.Collider.SceneObject.Name;

    [Fact]
    public void Zero_direction_ray_finds_every_collider_under_the_point_through_the_mask()
    {
        // The point (0.4, 0.4) lies in all three shapes: house spans -2 to 2, roof's centre is
        // only 0.14 away, and ground spans -5 to 5. Only the mask keeps ground out, since it sits
        // on Default.
        var house = Add(new BoxCollider2D { Size = new Vector2(4, 4) }, 0, 0, name: "house");
        var roof = Add(new CircleCollider2D { Radius = 1 }, 0.5f, 0.5f, name: "roof");
        Add(new BoxCollider2D { Size = new Vector2(10, 10) }, 0, 0, Layers.Default, "ground");
        var mask = Layers.GetMask("Gameplay");

        var hits = new List<RaycastHit2D>();
        Assert.Equal(2, _world.RaycastAll(new Vector2(0.4f, 0.4f), Vector2.Zero, hits, layerMask: mask));
        // The names are sorted first, so the test demands no order among hits at one point.
        Assert.Equal(["house", "roof"], hits.Select(NameOf).Order());
        // (-1.5, -1.5) is about 2.8 from roof's centre, outside its radius of 1, so house is the
        // only masked answer.
        Assert.Same(house, _world.Raycast(new Vector2(-1.5f, -1.5f), Vector2.Zero, layerMask: mask)!.Value.Collider);
        Assert.Equal(3, _world.RaycastAll(new Vector2(0.4f, 0.4f), Vector2.Zero, hits, layerMask: Layers.AllLayers));
        Assert.Null(_world.Raycast(new Vector2(50, 50), Vector2.Zero, layerMask: Layers.AllLayers));
        Assert.NotNull(roof);
    }

    [Fact]
    public void Directed_ray_reports_hits_nearest_first_with_points_and_normals()
    {
        Add(new BoxCollider2D { Size = new Vector2(2, 2) }, 10, 0, name: "far");
        Add(new CircleCollider2D { Radius = 1 }, 5, 0, name: "near");
        Add(new PolygonCollider2D { Points = [new(0, -1), new(1, 0), new(0, 1)] }, 20, 0, name: "wedge");
        Add(new BoxCollider2D(), 5, 5, name: "aside");

        // The direction is three units long on purpose: distances must still come out in world
        // units, so near is hit at 5 - 1 = 4 and far at 10 - 1 = 9. The wedge's flat side stands
        // at x = 20. They are added out of order, so the sorting shows.
        var hits = _world.RaycastAll(Vector2.Zero, new Vector2(3, 0));
        Assert.Equal(["near", "far", "wedge"], hits.Select(NameOf));
        Assert.Equal(new Vector2(4, 0), hits[0].Point);
        Assert.Equal(4, hits[0].Distance, 4);
        Assert.Equal(new Vector2(-1, 0), hits[0].Normal);
        Assert.Equal(9, hits[1].Distance, 4);
        Assert.Equal(new Vector2(-1, 0), hits[1].Normal);
        Assert.Equal(20, hits[2].Distance, 4);

        Assert.Equal("near", NameOf(_world.Raycast(Vector2.Zero, Vector2.UnitX)!.Value));
        // The nearest surface is at 4, so a ray of 3.9 just falls short.
        Assert.Null(_world.Raycast(Vector2.Zero, Vector2.UnitX, distance: 3.9f));
        Assert.Null(_world.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.Null(_world.Raycast(Vector2.Zero, Vector2.UnitX, distance: float.NaN));
    }

    [Fact]
    public void Rotated_and_scaled_boxes_are_hit_where_they_are_drawn()
    {
        var box = Add(new BoxCollider2D { Size = new Vector2(2, 1) }, 0, 0);
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.NotNull(_world.Raycast(new Vector2(0.9f, 0), Vector2.Zero)); // queries see the last synced shape
        // Until this call the queries use the unturned box, which reaches x = 1 and so contains
        // (0.9, 0). Afterwards its half-width is 0.5 and the same point misses.
        _world.SyncTransforms();
        Assert.Null(_world.Raycast(new Vector2(0.9f, 0), Vector2.Zero));
        // 2×1 box scaled to 4×1, turned upright: it spans y ∈ [-2, 2], x ∈ [-0.5, 0.5].
        Assert.NotNull(_world.Raycast(new Vector2(0, 1.9f), Vector2.Zero));
        Assert.Null(_world.Raycast(new Vector2(1.5f, 0), Vector2.Zero));
        Assert.Equal(-2f, box.Bounds.Min.Y, 4);
        box.SceneObject.SetActive(false);
        box.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(10f, box.Bounds.Center.X, 4); // bounds follow the transform, inactive or not
        Assert.Null(_world.Raycast(new Vector2(10, 0), Vector2.Zero));
    }

    [Fact]
    public void Disabled_colliders_and_triggers_obey_the_query_settings()
    {
        // Both circles share the origin, so which one answers depends only on Enabled and
        // QueriesHitTriggers. Neither change needs a sync before the next query.
        var trigger = Add(new CircleCollider2D { IsTrigger = true }, 0, 0);
        var wall = Add(new CircleCollider2D(), 0, 0);
        wall.Enabled = false;
        Assert.False(wall.IsLive);
        Assert.Same(trigger, _world.Raycast(Vector2.Zero, Vector2.Zero, layerMask: Layers.AllLayers)?.Collider);
        _world.QueriesHitTriggers = false;
        Assert.Null(_world.Raycast(Vector2.Zero, Vector2.Zero, layerMask: Layers.AllLayers));
        wall.Enabled = true;
        Assert.Same(wall, _world.Raycast(Vector2.Zero, Vector2.Zero, layerMask: Layers.AllLayers)?.Collider);
        _world.QueriesHitTriggers = true;
        Assert.False(_world.IsObstructed(new Vector2(3, 3), 0.5f, Layers.AllLayers));
        // A circle of 0.5 around (0.9, 0) reaches back to x = 0.4 and so touches the colliders at
        // the origin.
        Assert.True(_world.IsObstructed(new Vector2(0.9f, 0), 0.5f, Layers.GetMask("Gameplay")));
        Assert.False(_world.IsObstructed(new Vector2(0.9f, 0), 0.5f, Layers.GetMask("Obstacle")));
    }

    [Fact]
    public void Triggers_report_enter_and_exit_once_on_both_sides()
    {
        var zone = Add(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true }, 0, 0, name: "zone");
        var walker = Add(new CircleCollider2D { Radius = 0.25f }, -3, 0, name: "walker");
        var log = new List<string>();
        zone.SceneObject.AddComponent(new TriggerLog(log));
        walker.SceneObject.AddComponent(new TriggerLog(log));

        // The zone's edges are at ±1 and the walker's radius is 0.25. At -1.3 it reaches only
        // -1.05, still outside; 0 enters, 0.5 stays inside silently, and 1.5 leaves because its
        // near side is at 1.25. The bar closes each step, so the log shows in which step an event
        // came.
        foreach (var x in new[] { -2f, -1.3f, 0f, 0.5f, 1.5f, 3f })
        {
            walker.Transform.Position = new Vector3(x, 0, 0);
            _world.Step();
            log.Add("|");
        }
        Assert.Equal("| | zone+walker walker+zone | | zone-walker walker-zone | |", string.Join(' ', log));

        walker.Transform.Position = Vector3.Zero;
        _world.Step();
        // Removing a collider while it overlaps must still give both sides their exit, at the
        // latest in the next step.
        _world.Remove(walker);
        _world.Step();
        Assert.EndsWith("zone+walker walker+zone zone-walker walker-zone", string.Join(' ', log));
    }

    [Theory]
    [InlineData("Gameplay", 8)]
    [InlineData("Obstacle", 10)]
    [InlineData("UI", 5)]
    [InlineData("gameplay", -1)]
    [InlineData("Nope", -1)]
    public void Layers_are_looked_up_by_exact_name(string name, int layer)
    {
        Assert.Equal(layer, Layers.NameToLayer(name));
        // An unknown name must give an empty mask. Shifting by -1 would not: C# uses the low five
        // bits of the count, so 1 << -1 sets bit 31.
        Assert.Equal(layer < 0 ? 0 : 1 << layer, Layers.GetMask(name));
    }

    [Fact]
    public void Bad_shapes_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircleCollider2D { Radius = -1 });
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider2D { Size = new Vector2(float.NaN, 1) });
        // Two points enclose no area. Assert.Throws wants the exact type, so the derived
        // ArgumentOutOfRangeException would fail here.
        Assert.Throws<ArgumentException>(() => new PolygonCollider2D { Points = [Vector2.Zero, Vector2.One] });
    }

    /// <summary>
    /// Both sides write to one shared list, so the log also fixes the order in which the two
    /// handlers are called.
    /// </summary>
    private sealed class TriggerLog(List<string> log) : SceneComponent, ITriggerHandler2D
    {
        public void OnTriggerEnter2D(Collider2D other) => log.Add(Name + "+" + other.Name);

        public void OnTriggerExit2D(Collider2D other) => log.Add(Name + "-" + other.Name);
    }
}

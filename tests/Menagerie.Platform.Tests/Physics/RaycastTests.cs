/*
 * Checks rays and sphere overlaps against colliders placed in a PhysicsScene. Most tests stack
 * slabs, named by the height of their top, and shoot straight down from y = 5, so the expected
 * distance is 5 minus that height and the name of the hit object tells which slab won. ShapeHits
 * and PlaceShape belong together: one holds the expected result for a shape's name, the other
 * builds that shape. The queries run without a physics step in between, so they must see the scene
 * as it stands when they are called.
 */
using System.Numerics;
using Menagerie.Platform.Mathematics;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private const int Ground = 8;
    private static readonly Vector3 Down = -Vector3.UnitY;

    private readonly PhysicsScene scene = new();

    private PhysicsWorld Physics => scene.Physics;

    /// <summary>
    /// The ray starts at (0.5, 4, 0). A top at 0.5 gives 3.5. Off the axis of a capsule of radius 1
    /// the surface is at √(1 − 0.25) = 0.87, giving 3.13. The box turned 45° has its edge at 0.71
    /// above x = 0 and slopes down to 0.21 at x = 0.5, giving 3.79.
    /// </summary>
    public static TheoryData<string, float, Vector3> ShapeHits => new()
    {
        { "sphere", 3.5f, Vector3.UnitY },
        { "standing capsule, top cap", 2f, Vector3.UnitY },
        { "lying capsule, side", 3.5f, Vector3.UnitY },
        { "lying capsule, off its axis", 3.5f + 0.5f - MathF.Sqrt(0.75f), new Vector3(0.5f, MathF.Sqrt(0.75f), 0f) },
        { "box turned 45° about Z", 4.5f - MathF.Sqrt(0.5f), Vector3.Normalize(new Vector3(1f, 1f, 0f)) },
        { "box turned 90° about X", 3.5f, Vector3.UnitY },
    };

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_ray_returns_the_nearest_hit_whatever_order_the_colliders_joined_in()
    {
        // The nearest slab joins second, so neither the first nor the last one to join is the
        // right answer.
        Slab("low", 0f);
        Slab("high", 2f);
        Slab("middle", 1f);

        Assert.True(Physics.Raycast(new Vector3(0.2f, 5f, 0.3f), Down, 10f, LayerMask.Everything, out var hit));

        Assert.Equal("high", hit.SceneObject.Name);
        Assert.Same(hit.SceneObject.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(3f, hit.Distance, 4);
        // The ray is vertical, so the point keeps its x and z.
        Assert.Equal(new Vector3(0.2f, 2f, 0.3f), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void A_ray_passes_colliders_outside_its_mask_to_hit_one_inside()
    {
        Slab("roof", 2f).Layer = 3;
        Slab("soil", 0f).Layer = Ground;

        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, LayerMask.FromLayers(Ground), out var hit));
        Assert.Equal("soil", hit.SceneObject.Name);
        // Neither slab is on layer 1 or 2, so the ray finds nothing although it crosses both.
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, LayerMask.FromLayers(1, 2), out _));
    }

    [Fact]
    public void A_masked_ray_follows_objects_that_change_layer_join_or_leave_after_an_earlier_ray()
    {
        var soil = LayerMask.FromLayers(Ground);
        var roof = Slab("roof", 2f);
        roof.Layer = 3;
        Slab("soil", 0f).Layer = Ground;
        // This ray comes before the changes, so a collider list kept from it would give stale
        // answers to the later ones.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, soil, out var first));

        // The roof enters the mask and, with its top at 2, now hides the soil.
        roof.Layer = Ground;
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, soil, out var afterLayerChange));
        // With the roof inactive, the soil must be hit again.
        roof.SetActive(false);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, soil, out var afterLeaving));
        // A collider that joins later must be found too; the shelf's top at 1 lies above the soil.
        Slab("shelf", 1f).Layer = Ground;
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, soil, out var afterJoining));

        Assert.Equal(["soil", "roof", "soil", "shelf"], new[] { first, afterLayerChange, afterLeaving, afterJoining }.Select(h => h.SceneObject.Name));
    }

    [Theory]
    [InlineData(TriggerQuery.Ignore, "soil")]
    [InlineData(TriggerQuery.Include, "zone")]
    public void Triggers_are_hit_only_when_asked_for(TriggerQuery triggers, string expected)
    {
        // The trigger lies above the soil, so a ray that includes triggers must stop there first.
        Slab("zone", 2f).GetComponent<BoxCollider>()!.IsTrigger = true;
        Slab("soil", 0f);

        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, LayerMask.Everything, out var hit, triggers));
        Assert.Equal(expected, hit.SceneObject.Name);
    }

    /// <summary>
    /// The slab's top is exactly 5 below the ray's start, and the two lengths fall 0.01 short of it
    /// and beyond it.
    /// </summary>
    [Theory]
    [InlineData(4.99f, false)]
    [InlineData(5.01f, true)]
    public void A_ray_stops_at_its_length(float maxDistance, bool expectHit)
    {
        Slab("soil", 0f);

        Assert.Equal(expectHit, Physics.Raycast(new Vector3(0f, 5f, 0f), Down, maxDistance, LayerMask.Everything, out _));
    }

    [Fact]
    public void The_ground_ray_from_inside_the_player_s_own_collider_finds_the_ground_below()
    {
        Slab("soil", 0f).Tag = "soil";
        // A capsule 5 high centred at 1.3 reaches from -1.2 to 3.8. The ray starts at 3.3, inside
        // it, and must not report the collider it starts in.
        var player = scene.Place("player", new Vector3(0f, 1.3f, 0f), null, new CapsuleCollider { Height = 5f });

        Assert.True(Physics.Raycast(player.Transform.Position + new Vector3(0f, 2f, 0f), Down, 10f, LayerMask.Everything, out var hit));
        Assert.Equal("soil", hit.SceneObject.Tag);
        // The distance runs from the ray's start at 3.3 to the soil's top at 0.
        Assert.Equal(3.3f, hit.Distance, 4);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("under an inactive parent")]
    public void Colliders_that_are_switched_off_are_not_hit(string how)
    {
        var holder = scene.World.CreateObject("holder");
        var roof = scene.Place("roof", new Vector3(0f, 2f, 0f), holder.Transform, new BoxCollider { Size = new Vector3(4f, 0.5f, 4f) });
        Slab("soil", 0f);
        // In the last case the roof itself stays active, and only its parent is switched off.
        Action switchOff = how switch
        {
            "disabled" => () => roof.GetComponent<BoxCollider>()!.Enabled = false,
            "inactive" => () => roof.SetActive(false),
            _ => () => holder.SetActive(false),
        };
        switchOff();

        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), Down, 10f, LayerMask.Everything, out var hit));
        Assert.Equal("soil", hit.SceneObject.Name);
    }

    [Theory]
    [MemberData(nameof(ShapeHits))]
    public void A_ray_meets_each_shape_at_its_surface_with_its_outward_normal(string shape, float expectedDistance, Vector3 expectedNormal)
    {
        // The name must match a case in PlaceShape, where an unknown one falls through to the box
        // turned about X.
        PlaceShape(shape);

        Assert.True(Physics.Raycast(new Vector3(0.5f, 4f, 0f), Down, 10f, LayerMask.Everything, out var hit));
        Assert.Equal(expectedDistance, hit.Distance, 3);
        Assert.Equal(new Vector3(0.5f, 4f - expectedDistance, 0f), hit.Point);
        // Compared with a tolerance, because the square roots and the rotation leave rounding
        // errors in the normal.
        Assert.True(Vector3.Distance(expectedNormal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    /// <summary>
    /// The rows stand for a zero direction, a negative length and a ray pointing up, away from the
    /// slab.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0f, 1f, 0f, 10f)]
    public void A_ray_without_a_direction_a_length_or_anything_ahead_hits_nothing(float x, float y, float z, float maxDistance)
    {
        Slab("soil", 0f);

        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), new Vector3(x, y, z), maxDistance, LayerMask.Everything, out _));
    }

    [Fact]
    public void Overlap_sphere_lists_the_solid_colliders_of_the_mask_it_reaches_in_joining_order()
    {
        // The sphere's surface begins at 0.5, well within the reach of 1.5.
        scene.Sphere("near", new Vector3(1f, 0f, 0f));
        scene.Box("far", new Vector3(5f, 0f, 0f));
        scene.Box("zone", Vector3.Zero, trigger: true);
        // Its lower face is at y = 0.5, so it is in reach and only the mask keeps it out.
        scene.Box("elsewhere", new Vector3(0f, 1f, 0f)).Layer = 4;
        // The centre is 1.9 away but the near face only 1.4, so reach is measured to the collider
        // and not to its centre.
        scene.Box("corner", new Vector3(-1.9f, 0f, 0f));

        var found = Physics.OverlapSphere(Vector3.Zero, 1.5f, LayerMask.Everything.Without(4));
        var withTriggers = Physics.OverlapSphere(Vector3.Zero, 1.5f, LayerMask.Everything.Without(4), TriggerQuery.Include);

        Assert.Equal(["near", "corner"], found.Select(c => c.Name));
        // The zone appears between the others because it joined between them, although it lies
        // closest to the sphere's centre.
        Assert.Equal(["near", "zone", "corner"], withTriggers.Select(c => c.Name));
    }

    /// <summary>
    /// The slab is 0.5 thick, so its centre goes 0.25 below the wanted top.
    /// </summary>
    private SceneObject Slab(string name, float top) =>
        scene.Place(name, new Vector3(0f, top - 0.25f, 0f), null, new BoxCollider { Size = new Vector3(4f, 0.5f, 4f) });

    /// <summary>The ray comes down at x = 0.5: through the middle of most shapes, off the axis of the others.</summary>
    private void PlaceShape(string shape)
    {
        var middle = new Vector3(0.5f, 0f, 0f);
        // The cast in the first arm gives the tuples a common type; the other colliders then
        // convert to Collider.
        var (collider, position, rotation) = shape switch
        {
            "sphere" => ((Collider)new SphereCollider(), middle, Vector3.Zero),
            "standing capsule, top cap" => (new CapsuleCollider { Height = 4f }, middle, Vector3.Zero),
            "lying capsule, side" => (new CapsuleCollider { Axis = CapsuleAxis.Z, Height = 4f }, middle, Vector3.Zero),
            "lying capsule, off its axis" => (new CapsuleCollider { Axis = CapsuleAxis.Z, Height = 4f, Radius = 1f }, Vector3.Zero, Vector3.Zero),
            "box turned 45° about Z" => (new BoxCollider(), Vector3.Zero, new Vector3(0f, 0f, 45f)),
            _ => (new BoxCollider(), middle, new Vector3(90f, 0f, 0f)),
        };
        // The angles are in degrees. The rotation is set after placing and must be in place before
        // the ray is cast.
        scene.Place(shape, position, null, collider).Transform.Rotation = Rotations.FromEuler(rotation);
    }
}

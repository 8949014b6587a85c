/*
 * Checks what rays, overlap probes and touch tests find, by distance, layer mask and the choice to
 * include sensors. Most tests place the same three shapes through Scene and compare the names or
 * distances found with values worked out from that layout. The others build their own: a concave L
 * under a box, and a kinematic prize carried into a sensor.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class QueryTests
{
    private const int FarLayer = 1;
    private readonly HeadlessHost host;

    public QueryTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    /// <summary>A 2 x 2 box at the origin, a 1 x 1 box at (5, 0) on layer 1, a sensor disc at (0, 5).</summary>
    private static void Scene()
    {
        Box("near", Vector2.Zero, new Vector2(2f, 2f), BodyType.Static);
        Box("far", new Vector2(5f, 0f), Vector2.One, BodyType.Static, layer: FarLayer);
        var zone = new SceneObject("zone");
        zone.Transform.Position2 = new Vector2(0f, 5f);
        // The radius stays at its default. The ray from (0, 3) that meets the disc after 1.5
        // implies 0.5.
        var disc = zone.AddComponent<CircleShape>();
        disc.IsSensor = true;
    }

    /// <summary>
    /// Distances run to the face the ray meets: from x = -5 to the near box's side at -1 is 4, and
    /// from 2 to the far box's side at 4.5 is 2.5. The rows that start inside the near box expect
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, "near", 0f)]
    [InlineData(0.5f, 0.5f, 0f, -1f, "near", 0f)]
    [InlineData(-5f, 0f, 1f, 0f, "near", 4f)]
    [InlineData(2f, 0f, 1f, 0f, "far", 2.5f)]
    [InlineData(2f, 0f, -1f, 0f, "near", 1f)]
    [InlineData(0f, 3f, 0f, 1f, "zone", 1.5f)]
    [InlineData(0f, 3f, 1f, 0f, null, 0f)]
    public void A_ray_reports_the_nearest_shape_and_one_it_starts_in_at_distance_zero(
        float x, float y, float dx, float dy, string? expected, float distance)
    {
        Scene();

        var found = PhysicsQuery.Raycast(new Vector2(x, y), new Vector2(dx, dy), 10f, out var hit);

        Assert.Equal(expected != null, found);
        if (expected == null) return;
        Assert.Equal(expected, hit.Shape.Owner.Name);
        Assert.Equal(distance, hit.Distance, 0.01f);
        // The fraction is taken of the ray's maximum length, 10 here, so a hit at 2.5 gives 0.25.
        Assert.Equal(distance / 10f, hit.Fraction, 0.001f);
        Assert.True(Vector2.Distance(new Vector2(x, y) + new Vector2(dx, dy) * distance, hit.Point) < 1e-4f);
        // A ray that starts inside a shape has crossed no face, so the normal expected is the
        // ray's direction reversed.
        if (distance == 0f) Assert.Equal(new Vector2(-dx, -dy), hit.Normal);
    }

    [Fact]
    public void A_ray_skips_shapes_off_its_mask_and_sensors_when_told_to()
    {
        Scene();

        // Each ray has one shape in its path, which its filter must exclude: the far box on layer
        // 1, then the sensor disc.
        Assert.False(PhysicsQuery.Raycast(new Vector2(2f, 0f), Vector2.UnitX, 10f, out _, layerMask: 1 << 0));
        Assert.False(PhysicsQuery.Raycast(new Vector2(0f, 3f), Vector2.UnitY, 10f, new QueryFilter(includeSensors: false), out _));
    }

    [Fact]
    public void A_ray_up_from_inside_a_concave_prize_counts_it_once_and_then_the_prize_above()
    {
        var l = new SceneObject("L").AddComponent<PolygonShape>();
        // A column up to y = 2 with a foot to the right. It is concave, so it cannot be a single
        // convex piece, and a ray must not count it once per piece.
        l.SetPoints([new(-1f, -1f), new(1f, -1f), new(1f, 0f), new(0f, 0f), new(0f, 2f), new(-1f, 2f)]);
        Box("above", new Vector2(-0.5f, 4f), Vector2.One, BodyType.Static);
        // Room for ten, so the count of two below is not just the buffer filling up.
        Span<RayHit> hits = new RayHit[10];

        var count = PhysicsQuery.RaycastAll(new Vector2(-0.5f, -0.5f), Vector2.UnitY, 10f, new QueryFilter(), hits);

        Assert.Equal(2, count);
        Assert.Equal(("L", 0f), (hits[0].Shape.Owner.Name, hits[0].Distance));
        Assert.Equal("above", hits[1].Shape.Owner.Name);
        // From y = -0.5 to the upper box's underside at 3.5.
        Assert.Equal(4f, hits[1].Distance, 0.01f);
        // The notch of the L is outside it.
        Assert.Null(PhysicsQuery.OverlapPoint(new Vector2(0.5f, 1f)));
        Assert.Same(l, PhysicsQuery.OverlapPoint(new Vector2(-0.5f, 1.5f)));
    }

    /// <summary>
    /// Names are listed in alphabetical order because the test sorts what it finds before
    /// comparing.
    /// </summary>
    public static TheoryData<string, int, bool, string[]> Overlaps => new()
    {
        { "circle", PhysicsLayers.Everything, true, ["far", "near", "zone"] },
        { "circle", 1 << 0, true, ["near", "zone"] },
        { "circle", PhysicsLayers.Everything, false, ["far", "near"] },
        { "box", PhysicsLayers.Everything, true, ["far", "near"] },
        { "box", 1 << FarLayer, true, ["far"] },
        { "point", PhysicsLayers.Everything, true, ["near"] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlap_queries_report_each_shape_once_within_the_filter(string probe, int mask, bool sensors, string[] expected)
    {
        Scene();
        var filter = new QueryFilter(mask, sensors);
        var found = new List<Shape>();

        switch (probe)
        {
            // The reach is chosen closely: the far box's nearest corner is about 2.92 away and the
            // disc's edge about 3.11, both just within 3.2.
            case "circle": PhysicsQuery.OverlapCircle(new Vector2(2f, 2f), 3.2f, filter, found); break;
            // Turned by 90 degrees, the 1 x 6 probe covers x from -0.5 to 5.5 and meets both
            // boxes. Unturned it would cover 2 to 3 and fall between them.
            case "box": PhysicsQuery.OverlapBox(new Vector2(2.5f, 0f), new Vector2(1f, 6f), 90f, filter, found); break;
            // Just inside the near box's lower right corner, which ends at (1, -1).
            default: PhysicsQuery.OverlapPoint(new Vector2(0.9f, -0.9f), filter, found); break;
        }

        Assert.Equal(expected, found.Select(s => s.Owner.Name).Order());
    }

    [Fact]
    public void A_held_kinematic_prize_touches_the_fixed_chute_sensor_it_is_carried_into()
    {
        var chute = new SceneObject("chute").AddComponent<BoxShape>();
        chute.Owner.Transform.Position2 = new Vector2(5f, 0f);
        chute.IsSensor = true;
        var prize = Box("prize", new Vector2(0f, 0f), Vector2.One, BodyType.Kinematic, layer: 1);
        var shape = prize.Shape<BoxShape>();
        host.RunFrames(2);
        Assert.False(chute.IsTouching(shape));
        Assert.False(chute.IsTouchingLayers(1 << 1));

        // No frame is run after this move, so the touch and overlap calls below must see the new
        // position by themselves.
        prize.Transform.Position2 = new Vector2(4.8f, 0f);

        Assert.True(chute.IsTouching(shape));
        Assert.True(chute.IsTouchingLayers(1 << 1));
        Assert.False(chute.IsTouchingLayers(1 << 0));
        var inside = new Shape[10];
        Assert.Equal(1, chute.Overlap(new QueryFilter(1 << 1), inside));
        Assert.Same(shape, inside[0]);
    }
}

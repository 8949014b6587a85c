/*
 * Checks contacts between spheres and boxes at two levels. SphereBoxTest.Overlaps is tried on
 * single pairs close to either side of the touching distance. ContactSpace is then moved on by
 * hand: a test changes positions or Active flags, calls Step and looks at the reports, which tell
 * of pairs that began to overlap since the step before. The space therefore carries state from
 * step to step, and the order of the calls within a test matters.
 */
using DavoZadevor.Engine.Contacts3D;

namespace DavoZadevor.Engine.Tests.Contacts3D;

public sealed class ContactSpaceTests
{
    /// <summary>
    /// Half sizes make this box 2 wide, 1 high and 0.5 deep, standing on y = 0.
    /// </summary>
    private static ContactBox Box(string tag, double x, double z, double yaw = 0, bool trigger = false) =>
        new(tag) { X = x, Y = 0.5, Z = z, HalfX = 1, HalfY = 0.5, HalfZ = 0.25, Yaw = yaw, IsTrigger = trigger };

    private static ContactSphere Ball(double x, double z, double y = 0.5) => new("Ball", 0.4) { X = x, Y = y, Z = z };

    /// <summary>
    /// The limits are the half size plus the radius: 0.25 + 0.4 = 0.65 along z, 1 + 0.4 = 1.4 along
    /// x and 1.4 above the ground at the top. At the corner, offsets of 0.3 and 0.3 are 0.424 away
    /// and miss, while 0.28 and 0.28 are 0.396 away and touch. The 30 degree rows put the ball 1.3
    /// from the centre, 0.3 past the end, on the right side and on the mirrored one.
    /// </summary>
    public static TheoryData<double, double, double, double, bool> Overlaps => new()
    {
        // A 2 x 0.5 box at the origin; the ball of radius 0.4 at (x, y, z); yaw in degrees.
        { 0, 0.64, 0.5, 0, true },
        { 0, 0.66, 0.5, 0, false },
        { 1.39, 0, 0.5, 0, true },
        { 1.41, 0, 0.5, 0, false },
        // Turned a quarter: the long side now runs along z.
        { 0, 1.39, 0.5, 90, true },
        { 0.66, 0, 0.5, 90, false },
        // Positive yaw turns +x toward -z: the end at local +x lies at (cos 30, -sin 30).
        { 0.866 * 1.3, -0.5 * 1.3, 0.5, 30, true },
        { 0.866 * 1.3, 0.5 * 1.3, 0.5, 30, false },
        // Corner: the nearest point is the corner (1, 0.25), 0.5 away diagonally.
        { 1 + 0.3, 0.25 + 0.3, 0.5, 0, false },
        { 1 + 0.28, 0.25 + 0.28, 0.5, 0, true },
        // Above the box's top (y 1) by more than the radius.
        { 0, 0, 1.41, 0, false },
        { 0, 0, 1.39, 0, true },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void A_sphere_overlaps_a_box_turned_about_y_only_when_strictly_inside(double x, double z, double y, double yaw, bool expected)
    {
        Assert.Equal(expected, SphereBoxTest.Overlaps(Ball(x, z, y), Box("Wall", 0, 0, yaw)));
    }

    [Fact]
    public void An_entry_is_reported_once_and_again_after_leaving()
    {
        var space = new ContactSpace();
        var ball = space.Add(Ball(0, -3));
        var wall = space.Add(Box("Wall", 0, 0));
        Assert.Empty(space.Step());
        // The wall's face is at z = -0.25, so the ball is 0.25 away, within its radius. The move
        // to -0.4 stays inside and the move back to -3 leaves; neither is reported.
        ball.Z = -0.5;
        Assert.Equal([new ContactReport(ball, wall)], space.Step());
        ball.Z = -0.4;
        Assert.Empty(space.Step());
        ball.Z = -3;
        Assert.Empty(space.Step());
        ball.Z = -0.5;
        Assert.Single(space.Step());
    }

    [Fact]
    public void Objects_made_overlapping_report_an_entry_on_the_first_step()
    {
        var space = new ContactSpace();
        var ball = space.Add(Ball(0, 0));
        var zone = space.Add(Box("DU", 0, 0, trigger: true));
        var report = Assert.Single(space.Step());
        Assert.Same(zone, report.Box);
        // The report takes IsTrigger from the box, so the receiver can tell a zone from a wall.
        Assert.True(report.IsTrigger);
        Assert.Equal("DU", report.Box.Tag);
        Assert.Same(ball, report.Sphere);
    }

    [Fact]
    public void Inactive_objects_are_skipped_and_report_again_when_active_inside()
    {
        var space = new ContactSpace();
        var ball = space.Add(Ball(0, 0));
        var brick = space.Add(Box("Brick", 0, 0));
        brick.Active = false;
        // This step with the brick inactive ends the contact, which is why the next one reports it
        // as new although nothing moved.
        Assert.Empty(space.Step());
        brick.Active = true;
        Assert.Single(space.Step());
        ball.Active = false;
        Assert.Empty(space.Step());
        ball.Active = true;
        Assert.Single(space.Step());
    }

    [Fact]
    public void Reports_of_one_step_follow_the_order_of_addition_not_the_positions()
    {
        var space = new ContactSpace();
        // Made before the other ball but added after it, so creation order would give a different
        // result.
        var second = Ball(5, 0);
        var first = space.Add(Ball(-5, 0));
        space.Add(second);
        var far = space.Add(Box("B", 5, 0));
        var near = space.Add(Box("A", -5, 0));
        var alsoFar = space.Add(Box("C", 5.5, 0));
        var reports = space.Step();
        // Spheres come first in the order, then boxes: near was added after far, yet its report
        // leads because its ball was added first.
        Assert.Equal(
            [(first, near), (second, far), (second, alsoFar)],
            reports.Select(r => (r.Sphere, r.Box)).ToArray());
    }

    [Fact]
    public void A_yaw_is_kept_exactly_as_set()
    {
        var box = Box("B2", 0, 0, yaw: 30);
        // The cast cuts off decimals, so a yaw stored as slightly less than 30 would read as 29.
        Assert.Equal(30, (int)box.Yaw);
        box.Yaw = 59.999999999;
        Assert.Equal(59.999999999, box.Yaw);
    }
}

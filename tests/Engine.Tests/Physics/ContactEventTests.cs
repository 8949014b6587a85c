/*
 * Checks which enter, stay and exit callbacks contacts and sensors raise, and that rebuilding a
 * shape or changing a body's type under a lasting contact raises no new ones. A test hangs a
 * Listener on an object, runs the headless host for a while and compares the recorded lines with
 * the full expected list, so a repeated, missing or misplaced event fails. Breather and Freezer
 * disturb the scene from inside the engine's own callbacks, the first by rewriting a polygon each
 * frame, the second by changing and destroying objects while a contact is being reported.
 */
using System.Numerics;
using DavoZadevor.Engine.Hosting;
using DavoZadevor.Engine.Physics;
using static DavoZadevor.Engine.Tests.Physics.PhysicsBuilders;

namespace DavoZadevor.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class ContactEventTests
{
    private readonly HeadlessHost host;

    public ContactEventTests()
    {
        GameLoop.Reset();
        host = new HeadlessHost();
    }

    /// <summary>Counts what an object hears, by the name of the other side's object.</summary>
    private sealed class Listener : Component, IContactEnter, IContactStay, IContactExit, ISensorEnter, ISensorStay, ISensorExit
    {
        public readonly List<string> Heard = [];
        /// <summary>
        /// Holds the contacts themselves, so a test can look at normal, points and speed after the
        /// run.
        /// </summary>
        public readonly List<Contact> Enters = [];
        /// <summary>
        /// Contact and sensor stays share this counter and are left out of Heard, since their
        /// number depends on how many steps the touch lasts.
        /// </summary>
        public int Stays;

        public int Count(string what) => Heard.Count(h => h == what);

        public void OnContactEnter(Contact contact)
        {
            Heard.Add($"enter {contact.OtherObject.Name}");
            Enters.Add(contact);
        }

        public void OnContactStay(Contact contact) => Stays++;
        public void OnContactExit(Contact contact) => Heard.Add($"exit {contact.OtherObject.Name}");
        public void OnSensorEnter(Shape other) => Heard.Add($"sensor enter {other.Owner.Name}");
        public void OnSensorStay(Shape other) => Stays++;
        public void OnSensorExit(Shape other) => Heard.Add($"sensor exit {other.Owner.Name}");
    }

    [Fact]
    public void A_ball_falling_through_a_sensor_is_reported_entering_and_leaving_once_each_on_both_sides()
    {
        var zone = Floor(top: 0f, name: "zone");
        // The zone spans y from -1 to 0, so a ball of radius 0.5 overlaps it while its centre
        // falls from 0.5 to -1.5.
        zone.IsSensor = true;
        var zoneEars = zone.Owner.AddComponent<Listener>();
        var ball = Ball("ball", new Vector2(0f, 2f));
        var ballEars = ball.Owner.AddComponent<Listener>();

        host.RunSeconds(1.5f);

        Assert.True(ball.Transform.Position2.Y < -2f, "a sensor must not hold the ball up");
        Assert.Equal(["sensor enter ball", "sensor exit ball"], zoneEars.Heard);
        Assert.Equal(["sensor enter zone", "sensor exit zone"], ballEars.Heard);
        Assert.True(zoneEars.Stays > 0);
    }

    [Fact]
    public void A_landing_reports_the_floor_with_an_upward_normal_and_the_impact_speed()
    {
        Floor(top: 0f);
        // With a radius of 0.5 the ball's lowest point starts at y = 2, which gives the fall that
        // the speed check below counts on.
        var ball = Ball("ball", new Vector2(0f, 2.5f));
        var ears = ball.Owner.AddComponent<Listener>();

        host.RunSeconds(1.5f);

        var landing = Assert.Single(ears.Enters);
        Assert.Equal("enter Ground", Assert.Single(ears.Heard));
        // The normal points from the floor towards the listening ball, so it is up on this side of
        // the contact.
        Assert.Equal(1f, landing.Normal.Y, 0.01f);
        Assert.True(landing.PointCount > 0);
        Assert.InRange(landing.GetPoint(0).Y, -0.05f, 0.05f);
        // Two metres of fall: about 6.3 m/s down, measured before the floor stopped it.
        Assert.InRange(landing.RelativeVelocity.Y, -6.6f, -5.8f);
    }

    /// <summary>
    /// Reshapes its polygon on each update. Outline has no usable default, so it must be set after
    /// AddComponent and before the host runs a frame.
    /// </summary>
    private sealed class Breather : Script
    {
        public PolygonShape Outline = null!;
        public bool ChangeCount;
        private readonly List<Vector2> points = [];

        protected internal override void OnUpdate()
        {
            // Height and width swing against each other: a squash of 1.15 goes with a widen of
            // 0.85.
            var squash = 1f + 0.15f * MathF.Sin(Time.FrameCount * 0.3f);
            // The arch has six points in frames 0 to 19 and eight in frames 20 to 39, so with the
            // two bottom corners the polygon switches between eight and ten.
            var arc = ChangeCount && Time.FrameCount / 20 % 2 == 1 ? 8 : 6;
            var widen = 2f - squash;
            // A flat bottom under an arch squashed towards it, as a prize is, so the body stays on the floor throughout.
            points.Clear();
            points.Add(new Vector2(-0.5f * widen, -0.5f));
            points.Add(new Vector2(0.5f * widen, -0.5f));
            for (var i = 0; i < arc; i++)
            {
                // Dividing by arc - 1 puts the first point at angle 0 and the last at pi, so the
                // arch runs from right to left and closes the outline counter-clockwise.
                var (s, c) = MathF.SinCos(MathF.PI * i / (arc - 1));
                points.Add(new Vector2(0.5f * c * widen, 0.5f * s * squash));
            }
            Outline.SetPoints(points);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_polygon_whose_points_are_rewritten_every_frame_enters_its_floor_only_once(bool changeCount)
    {
        Floor(top: 0f);
        var o = new SceneObject("blob");
        o.Transform.Position2 = new Vector2(0f, 1f);
        o.AddComponent<Body>();
        var outline = o.AddComponent<PolygonShape>();
        var ears = o.AddComponent<Listener>();
        var breather = o.AddComponent<Breather>();
        breather.Outline = outline;
        breather.ChangeCount = changeCount;

        host.RunSeconds(4f);

        Assert.Equal(["enter Ground"], ears.Heard);
        // The blob's flat bottom rests at y = 0, so the shape found half a unit below is the
        // floor.
        Assert.True(outline.IsTouching(PhysicsQuery.OverlapPoint(new Vector2(0f, -0.5f))!));
        Assert.InRange(o.Transform.Position2.Y, 0.2f, 0.8f);
    }

    [Theory]
    [InlineData(BodyType.Static)]
    [InlineData(BodyType.Kinematic)]
    public void Settling_a_body_into_another_type_does_not_refire_the_contacts_resting_on_it(BodyType settled)
    {
        Floor(top: 0f);
        // The boxes start exactly stacked, lower from 0 to 1 and upper from 1 to 2, so upper has
        // just the one neighbour to report.
        var lower = Box("lower", new Vector2(0f, 0.5f), Vector2.One);
        var upper = Box("upper", new Vector2(0f, 1.5f), Vector2.One);
        var ears = upper.Owner.AddComponent<Listener>();
        host.RunSeconds(2f);

        // The type goes there and back while upper rests on the box. If either change dropped the
        // contact, an exit or a second enter would show in the list.
        lower.Type = settled;
        host.RunSeconds(1f);
        lower.Type = BodyType.Dynamic;
        host.RunSeconds(1f);

        Assert.Equal(["enter lower"], ears.Heard);
        Assert.True(upper.Shape<BoxShape>().IsTouching(lower.Shape<BoxShape>()));
    }

    [Fact]
    public void Rebuilding_a_fixed_outline_under_a_sleeping_body_keeps_their_contact()
    {
        var ground = new SceneObject("Ground").AddComponent<PolygonShape>();
        ground.SetPoints([new(-5f, -1f), new(5f, -1f), new(5f, 0f), new(-5f, 0f)]);
        var box = Box("box", new Vector2(0f, 0.5f), Vector2.One);
        var ears = box.Owner.AddComponent<Listener>();
        // Three seconds give the box time to settle and sleep. The point then added at (0, 0) lies
        // on the top edge, so the surface under the box stays where it was.
        host.RunSeconds(3f);

        // A fifth point changes the count, so the outline is cut and built anew.
        ground.SetPoints([new(-5f, -1f), new(5f, -1f), new(5f, 0f), new(0f, 0f), new(-5f, 0f)]);
        host.RunSeconds(1f);

        Assert.Equal(["enter Ground"], ears.Heard);
        Assert.True(box.Shape<BoxShape>().IsTouching(ground));
    }

    [Fact]
    public void Destroying_a_body_inside_a_sensor_tells_the_sensor_it_left()
    {
        var zone = Floor(top: 0f, name: "zone");
        zone.IsSensor = true;
        var ears = zone.Owner.AddComponent<Listener>();
        // The ball floats at the middle of the zone without gravity, so it cannot leave by moving
        // and the exit must come from its destruction.
        var ball = Ball("ball", new Vector2(0f, -0.5f), radius: 0.2f);
        ball.GravityScale = 0f;
        host.RunFrames(3);

        SceneObject.Destroy(ball.Owner);
        host.RunFrames(3);

        Assert.Equal(["sensor enter ball", "sensor exit ball"], ears.Heard);
        Assert.False(zone.IsTouchingLayers());
    }

    /// <summary>
    /// Makes three kinds of change within one callback: it alters the other body, adds a shape to
    /// its own object and destroys the object it has just met.
    /// </summary>
    private sealed class Freezer : Component, IContactEnter
    {
        public void OnContactEnter(Contact contact)
        {
            // The pattern skips an other side that has no Body component.
            if (contact.OtherBodyObject.GetComponent<Body>() is { } other) other.Type = BodyType.Static;
            // The floor's object sits at y = -0.5, so this offset centres the circle at 0.5, where
            // the query at the end of the test looks for it.
            Owner.AddComponent<CircleShape>().Offset = new Vector2(0f, 1f);
            SceneObject.Destroy(contact.OtherObject);
        }
    }

    [Fact]
    public void Handlers_may_change_bodies_add_shapes_and_destroy_objects()
    {
        var floor = Floor(top: 0f);
        floor.Owner.AddComponent<Freezer>();
        var ball = Ball("ball", new Vector2(0f, 1f));
        // Captured so that an error line logged during the run fails the test even if no exception
        // reaches it.
        Log.StartCapture();

        host.RunSeconds(1f);

        Log.StopCapture();
        Assert.DoesNotContain(Log.CapturedLines(), l => l.Contains("error"));
        Assert.False(ball.IsAlive());
        // The floor's box and one added circle: a handler that ran twice would leave three shapes.
        Assert.Equal(2, floor.Owner.GetComponents<Shape>().Count);
        Assert.NotNull(PhysicsQuery.OverlapPoint(new Vector2(0f, 0.5f)));
    }
}

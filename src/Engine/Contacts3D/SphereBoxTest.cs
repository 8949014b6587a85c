namespace DavoZadevor.Engine.Contacts3D;

/// <summary>
/// The exact overlap of a sphere and a box turned about y: the centre goes into the box's frame, is clamped to
/// the box, and the clamped point must lie strictly inside the sphere. Touching surfaces do not overlap.
/// </summary>
public static class SphereBoxTest
{
    public static bool Overlaps(ContactSphere s, ContactBox b)
    {
        var (localX, localZ) = ToLocal(b, s.X, s.Z);
        var dx = localX - Math.Clamp(localX, -b.HalfX, b.HalfX);
        var dy = s.Y - b.Y;
        dy -= Math.Clamp(dy, -b.HalfY, b.HalfY);
        var dz = localZ - Math.Clamp(localZ, -b.HalfZ, b.HalfZ);
        return dx * dx + dy * dy + dz * dz < s.Radius * s.Radius;
    }

    /// <summary>A world point in the x-z plane in the box's own axes.</summary>
    public static (double X, double Z) ToLocal(ContactBox b, double x, double z)
    {
        var radians = b.Yaw * (Math.PI / 180.0);
        var cos = Math.Cos(radians);
        var sin = Math.Sin(radians);
        var wx = x - b.X;
        var wz = z - b.Z;
        // The box's +x axis lies along (cos, -sin) in the world, its +z axis along (sin, cos).
        return (wx * cos - wz * sin, wx * sin + wz * cos);
    }
}

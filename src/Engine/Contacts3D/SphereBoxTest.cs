namespace DavoZadevor.Engine.Contacts3D;

/// <summary>
/// The exact overlap of a sphere and a box turned about y: the centre goes into the box's frame, is clamped to
/// the box, and the clamped point must lie strictly inside the sphere. Touching surfaces do not overlap.
/// </summary>
public static class SphereBoxTest
{
    public static bool Overlaps(ContactSphere s, ContactBox b)
    {
        // Far apart in the plane: no need to turn the point into the box's frame.
        var reach = s.Radius + Math.Max(b.HalfX, b.HalfZ) * Math.Sqrt(2);
        var px = s.X - b.X;
        var pz = s.Z - b.Z;
        if (px * px + pz * pz >= reach * reach) return false;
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
        var cos = b.YawCos;
        var sin = b.YawSin;
        var wx = x - b.X;
        var wz = z - b.Z;
        // The box's +x axis lies along (cos, -sin) in the world, its +z axis along (sin, cos).
        return (wx * cos - wz * sin, wx * sin + wz * cos);
    }
}

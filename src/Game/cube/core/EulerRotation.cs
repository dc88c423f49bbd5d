using System.Numerics;

namespace com.tavrin.Orvanta;

/// <summary>Euler angles in degrees applied about z, then x, then y, as the cube's layout gives them.</summary>
public static class EulerRotation
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 eulerDegrees) =>
        Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * DegToRad, eulerDegrees.X * DegToRad, eulerDegrees.Z * DegToRad);

    /// <summary>The angles of a rotation, each in (−180, 180].</summary>
    public static Vector3 ToEulerAngles(Quaternion q)
    {
        // Entries of the rotation matrix that the z-x-y order leaves easy to read back.
        float m02 = 2 * (q.X * q.Z + q.Y * q.W);
        float m22 = 1 - 2 * (q.X * q.X + q.Y * q.Y);
        float m10 = 2 * (q.X * q.Y + q.Z * q.W);
        float m11 = 1 - 2 * (q.X * q.X + q.Z * q.Z);
        float m12 = 2 * (q.Y * q.Z - q.X * q.W);
        float x, y, z;
        if (MathF.Abs(m12) < 0.99999f)
        {
            x = MathF.Asin(-m12);
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        else
        {
            // Looking straight up or down: z and y turn about the same axis, so give it all to y.
            float m00 = 1 - 2 * (q.Y * q.Y + q.Z * q.Z);
            float m20 = 2 * (q.X * q.Z - q.Y * q.W);
            x = m12 < 0 ? MathF.PI / 2 : -MathF.PI / 2;
            y = MathF.Atan2(-m20, m00);
            z = 0;
        }
        return new Vector3(NormalizeAngle(x * RadToDeg), NormalizeAngle(y * RadToDeg), NormalizeAngle(z * RadToDeg));
    }

    /// <summary>Brings an angle into (−180, 180].</summary>
    public static float NormalizeAngle(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
            degrees -= 360f;
        else if (degrees <= -180f)
            degrees += 360f;
        return degrees;
    }

    /// <summary>The shortest rotation turning one unit vector onto another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Opposite vectors: any axis across them serves; prefer one lying in the floor.
            Vector3 axis = Vector3.Cross(from, Vector3.UnitZ);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(from, Vector3.UnitX);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        Vector3 cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }

    /// <summary>
    /// Removes rounding drift from a rotation that should be a whole number of quarter turns,
    /// so that hundreds of turns in a long level keep the faces exactly aligned.
    /// </summary>
    public static Quaternion SnapToRightAngles(Quaternion q)
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(q);
        if (!TrySnap(ref m.M11) || !TrySnap(ref m.M12) || !TrySnap(ref m.M13)
            || !TrySnap(ref m.M21) || !TrySnap(ref m.M22) || !TrySnap(ref m.M23)
            || !TrySnap(ref m.M31) || !TrySnap(ref m.M32) || !TrySnap(ref m.M33))
            return q;
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static bool TrySnap(ref float value)
    {
        float rounded = MathF.Round(value);
        if (MathF.Abs(value - rounded) > 0.01f)
            return false;
        value = rounded;
        return true;
    }
}

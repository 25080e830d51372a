namespace Morvex.Engine;

/// <summary>Rotations as degrees about x, y and z, applied about z first, then x, then y.</summary>
public static class Angles
{
    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        return Vector3.RadiansToDegrees(
            new Vector3(
                MathF.Asin(Math.Clamp(-matrix.M32, -1, 1)),
                MathF.Atan2(matrix.M31, matrix.M33),
                MathF.Atan2(matrix.M12, matrix.M22)
            )
        );
    }

    /// <summary>The turn of at most 180 degrees either way that leads from one angle to another.</summary>
    public static float Shortest(float from, float to) => MathF.IEEERemainder(to - from, 360);
}

namespace Sangar.Physics.Geometry;

/// <summary>A ray with a unit direction, ready to be tested against many boxes.</summary>
readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public readonly Vector3 Origin = origin;
    public readonly Vector3 Direction = direction;

    // Kept finite, since zero times infinity would lose a ray that runs along a box's face.
    readonly Vector3 inverse = Vector3.ClampNative(Vector3.One / direction, new(-1e20f), new(1e20f));

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>How far along the ray the box begins; infinite when it is missed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Entry(in Aabb box)
    {
        // Rounding must not lose a ray through a flat box's rim.
        const float Leeway = 1.000001f;
        Vector3 toMin = (box.Min - Origin) * inverse;
        Vector3 toMax = (box.Max - Origin) * inverse;
        Vector3 near = Vector3.MinNative(toMin, toMax);
        Vector3 far = Vector3.MaxNative(toMin, toMax);
        float entry = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        float exit = float.MinNative(float.MinNative(far.X, far.Y), far.Z);
        return entry <= exit * Leeway ? entry : float.PositiveInfinity;
    }
}

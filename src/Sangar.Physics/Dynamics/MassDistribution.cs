namespace Sangar.Physics.Dynamics;

/// <summary>How a body's mass is spread, taking its solid convex fixtures to be equally dense.</summary>
/// <param name="Inertia">About the centre, for a mass of one.</param>
/// <param name="Reach">Metres from the centre to the furthest point.</param>
sealed record MassDistribution(Vector3 Centre, Matrix3 Inertia, float Reach)
{
    /// <summary>A share of the whole inertia added about every axis, so that a needle cannot spin up wildly.</summary>
    const float Padding = 0.01f;

    public Matrix3 InverseInertia { get; } = Inertia.SymmetricInverse();

    public static MassDistribution Of(List<Fixture> fixtures)
    {
        float volume = 0;
        Vector3 centre = default;
        foreach (Fixture fixture in fixtures)
        {
            if (fixture is not { IsTrigger: false, Shape: ConvexShape shape })
                continue;
            volume += shape.Volume;
            centre += (fixture.LocalPose.ToWorld(shape.Centroid) - centre) * (shape.Volume / volume);
        }
        if (volume == 0)
            return new(default, Matrix3.Diagonal(Vector3.One), 0);

        Matrix3 inertia = default;
        float reach = 0;
        foreach (Fixture fixture in fixtures)
        {
            if (fixture is not { IsTrigger: false, Shape: ConvexShape shape })
                continue;
            Vector3 offset = fixture.LocalPose.ToWorld(shape.Centroid) - centre;
            inertia +=
                (shape.Inertia.Turned(fixture.LocalPose.Rotation) + Matrix3.PointInertia(offset))
                * (shape.Volume / volume);
            reach = MathF.Max(reach, offset.Length() + shape.OuterRadius);
        }
        return new(centre, inertia + Matrix3.Diagonal(new(Padding * inertia.Trace)), reach);
    }
}

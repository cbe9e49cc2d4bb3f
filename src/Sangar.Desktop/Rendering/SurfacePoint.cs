namespace Sangar.Desktop.Rendering;

/// <summary>A vertex while it is being worked on; <see cref="SurfaceVertex"/> is what is sent to be drawn.</summary>
struct SurfacePoint
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public Vector4 Colour;
    public Finish Finish;
    public float Glow;
    public Vector3 Lamplight;

    /// <summary>The share of the sky's light that reaches it.</summary>
    public float Openness;

    /// <summary>The same, averaged over the uncut triangles that stand in for it from afar.</summary>
    public float FarOpenness;

    /// <summary>A mesh's vertex under a material's paint.</summary>
    public static SurfacePoint Of(Mesh mesh, int index, Paint material)
    {
        Paint own = mesh.Paints?[index] ?? new Paint(Platform.Maths.Colour.White);
        return new SurfacePoint
        {
            Position = mesh.Positions[index],
            Normal = index < mesh.Normals.Length ? mesh.Normals[index] : Vectors.Up,
            Uv = index < mesh.Uvs.Length ? mesh.Uvs[index] : Vector2.Zero,
            Colour = own.Colour.AsVector() * material.Colour.AsVector(),
            Finish = own.Finish == Finish.Plain ? material.Finish : own.Finish,
            Glow = MathF.Max(own.Glow, material.Glow),
            Openness = 1,
            FarOpenness = 1,
        };
    }

    public static SurfacePoint Between(in SurfacePoint a, in SurfacePoint b) =>
        new()
        {
            Position = (a.Position + b.Position) / 2,
            Normal = (a.Normal + b.Normal).Direction(),
            Uv = (a.Uv + b.Uv) / 2,
            Colour = (a.Colour + b.Colour) / 2,
            Finish = a.Finish,
            Glow = (a.Glow + b.Glow) / 2,
            Lamplight = (a.Lamplight + b.Lamplight) / 2,
            Openness = (a.Openness + b.Openness) / 2,
        };
}

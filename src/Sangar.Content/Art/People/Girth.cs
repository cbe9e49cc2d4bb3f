namespace Sangar.Content.Art.People;

/// <summary>
/// A cut through a body part at a height: half its width and depth, and how far forward its middle is.
/// </summary>
readonly record struct Girth(float Y, float Wide, float Deep, float Forward = 0)
{
    /// <summary>
    /// How far along each side the corners are cut: an octagon with flat faces to the front and sides.
    /// </summary>
    const float Flat = 0.5f;

    static readonly (float X, float Z)[] Octagon =
    [
        (Flat, 1),
        (1, Flat),
        (1, -Flat),
        (Flat, -1),
        (-Flat, -1),
        (-1, -Flat),
        (-1, Flat),
        (-Flat, 1),
    ];

    /// <summary>Metres by which the front is higher than the back.</summary>
    public float Tilt { get; init; }

    public Vector3[] Corners()
    {
        Girth girth = this;
        return Array.ConvertAll(
            Octagon,
            corner => new Vector3(
                corner.X * girth.Wide,
                girth.Y + corner.Z * girth.Tilt / 2,
                girth.Forward + corner.Z * girth.Deep
            )
        );
    }

    public static Girth Round(float y, float radius) => new(y, radius, radius);

    /// <summary>Draws the solid that has these cuts.</summary>
    public static void Draw(MeshBuilder mesh, Paint paint, params Girth[] cuts) =>
        mesh.Loft(paint, Array.ConvertAll(cuts, cut => cut.Corners()));
}

/*
 * Turns lines, spheres, boxes and meshes into plainly coloured triangles for a sprite batch.
 * DrawScene hands this pen to the stage and then flushes what the drawing methods have put in the
 * batch. Boxes and wire spheres are built from Line, which gives each line its width. Whether a
 * solid object is selected is settled by a ray cast along the middle of the view.
 */
namespace Sangar.Desktop.Rendering;

/// <summary>Shows the components' editor drawings in the picture, with what is in the middle of the view selected.</summary>
sealed class ScreenPen(SpriteBatch batch, Viewpoint view) : EditorPen
{
    /// <summary>Half a line's width, as a share of its distance.</summary>
    const float LineWidth = 0.0012f;
    const int RingSides = 20;
    const float PointingMetres = 30;

    /// <summary>
    /// Colour is multiplied by its own alpha: 1, 0.5, 0 at alpha 0.5 becomes 0.5, 0.25, 0, 0.5.
    /// </summary>
    Vector4 Ink => new Vector4(Colour.R, Colour.G, Colour.B, 1) * Colour.A;

    public void DrawScene()
    {
        Stage.Current.DrawInEditor(this);
        batch.Flush();
    }

    /// <summary>What has no solid to point at, such as a zone, counts as selected always.</summary>
    public override bool IsSelected(SceneObject sceneObject) =>
        sceneObject.Get<Collider>() is not { IsTrigger: false } solid
        || (
            Casts.Ray(view.Eye, view.Forward, PointingMetres, Layers.Current.SeenByCasts, out CastHit hit)
            && hit.Collider == solid
        );

    public override void Line(Vector3 from, Vector3 to)
    {
        // At right angles to both the line and the sight line, so the strip faces the eye. Each
        // end is widened by its own distance, 0.012 at 10 m, which keeps the line equally thick on
        // the screen.
        Vector3 side = Vector3.Cross(to - from, from - view.Eye).Direction() * LineWidth;
        Vector3 atStart = side * Vector3.Distance(from, view.Eye);
        Vector3 atEnd = side * Vector3.Distance(to, view.Eye);
        batch.Triangle(from - atStart, from + atStart, to + atEnd, Ink);
        batch.Triangle(from - atStart, to + atEnd, to - atEnd, Ink);
    }

    public override void Sphere(Vector3 centre, float radius)
    {
        (Vector3 right, Vector3 up) = (view.Right * radius, view.Up * radius);
        // A fan from the point one radius nearer the viewer to a rim through the centre, so only a
        // shallow cone is drawn.
        for (int i = 0; i < RingSides; i++)
            batch.Triangle(
                centre - view.Forward * radius,
                centre + OnRing(right, up, i),
                centre + OnRing(right, up, i + 1),
                Ink
            );
    }

    public override void WireSphere(Vector3 centre, float radius)
    {
        Ring(centre, Vectors.Right * radius, Vectors.Up * radius);
        Ring(centre, Vectors.Up * radius, Vectors.Forward * radius);
        Ring(centre, Vectors.Forward * radius, Vectors.Right * radius);
    }

    public override void Box(Vector3 centre, Vector3 size)
    {
        // Bits 1, 2 and 4 pick the side on x, y and z. Lines start only at the corner that lacks
        // the bit, so each of the 12 edges is drawn once: corner 5 lacks only 2, and is joined to
        // 7.
        for (int corner = 0; corner < 8; corner++)
        for (int axis = 1; axis < 8; axis *= 2)
            if ((corner & axis) == 0)
                Line(centre + CornerOf(size, corner), centre + CornerOf(size, corner | axis));
    }

    public override void Mesh(Mesh mesh, Vector3 position, Quaternion rotation)
    {
        Vector3 At(int vertex) => position + rotation.Turn(mesh.Positions[vertex]);
        int[] triangles = mesh.AllTriangles();
        for (int i = 0; i < triangles.Length; i += 3)
            batch.Triangle(At(triangles[i]), At(triangles[i + 1]), At(triangles[i + 2]), Ink);
    }

    static Vector3 CornerOf(Vector3 size, int bits) =>
        size * (new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f));

    /// <summary>
    /// Step 20 is a full turn and meets step 0, which closes the ring.
    /// </summary>
    static Vector3 OnRing(Vector3 right, Vector3 up, int step) =>
        right * MathF.Cos(step * MathF.Tau / RingSides) + up * MathF.Sin(step * MathF.Tau / RingSides);

    void Ring(Vector3 centre, Vector3 right, Vector3 up)
    {
        for (int i = 0; i < RingSides; i++)
            Line(centre + OnRing(right, up, i), centre + OnRing(right, up, i + 1));
    }
}

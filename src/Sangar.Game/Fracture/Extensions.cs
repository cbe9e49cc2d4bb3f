using Sangar.Game.Slicing;

namespace Project.Scripts.Utils;

/// <summary>Small operations on vectors, boxes, meshes and components that the chunk fracture stands on.</summary>
public static class Extensions
{
    public static HashSet<T> ToSet<T>(this IEnumerable<T> items) => [.. items];

    public static Colour SetAlpha(this Colour colour, float value) => colour with { A = value };

    public static Component GetOrAddComponent(this SceneObject sceneObject, Type type) =>
        sceneObject.Get(type) ?? sceneObject.Add((Component)Activator.CreateInstance(type)!);

    public static T GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : Component, new() => (T)sceneObject.GetOrAddComponent(typeof(T));

    public static T GetOrAddComponent<T>(this Component component)
        where T : Component, new() => component.Owner.GetOrAddComponent<T>();

    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector3 Multiply(this Vector3 a, Vector3 b) => a * b;

    public static Vector3 Abs(this Vector3 vector) => Vector3.Abs(vector);

    public static Vector3 Min(this Vector3 a, Vector3 b) => Vector3.Min(a, b);

    public static Vector3 Max(this Vector3 a, Vector3 b) => Vector3.Max(a, b);

    /// <summary>
    /// Of the tetrahedron between the triangle and the origin. Summed term by term in this order, so that a mass comes
    /// out alike on every processor.
    /// </summary>
    public static float SignedVolumeOfTriangle(Vector3 p1, Vector3 p2, Vector3 p3) =>
        (
            p1.X * p2.Y * p3.Z
            + p3.X * p1.Y * p2.Z
            + p2.X * p3.Y * p1.Z
            - p3.X * p2.Y * p1.Z
            - p1.X * p3.Y * p2.Z
            - p2.X * p1.Y * p3.Z
        ) * (1 / 6f);

    /// <summary>What a closed mesh encloses, whichever way it is wound.</summary>
    public static float Volume(this Mesh mesh)
    {
        (Vector3[] points, int[] indices) = (mesh.Positions, mesh.AllTriangles());
        float volume = 0;
        for (int i = 0; i < indices.Length; i += 3)
            volume += SignedVolumeOfTriangle(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
        return MathF.Abs(volume);
    }

    /// <summary>The corners: bit 0 of a corner's number chooses +x, bit 1 +z and bit 2 +y.</summary>
    public static Vector3[] GetVertices(this AxisBox box)
    {
        var corners = new Vector3[8];
        for (int corner = 0; corner < corners.Length; corner++)
            corners[corner] =
                box.Centre + box.Extents * new Vector3(Sign(corner & 1), Sign(corner & 4), Sign(corner & 2));
        return corners;

        static float Sign(int bit) => bit == 0 ? -1 : 1;
    }

    public static AxisBox ToBounds(this Vector3[] points) => AxisBox.Around(points);

    public static AxisBox ToBounds(this IEnumerable<Vector3> points) => points.ToArray().ToBounds();

    /// <summary>A point in t's own space, as seen in dest's.</summary>
    public static Vector3 TransformPoint(this Transform t, Vector3 position, Transform dest) =>
        dest.PointToLocal(t.PointToWorld(position));

    public static AxisBox TransformBounds(this Transform from, Transform to, AxisBox box) =>
        box.GetVertices().Select(corner => from.TransformPoint(corner, to)).ToBounds();

    /// <summary>
    /// The box round every mesh on and below the object, in its own space. Meshes never change, so a shared one and an
    /// object's own are the same.
    /// </summary>
    public static AxisBox GetCompositeMeshBounds(
        this SceneObject go,
        bool includeInactive = false,
        bool isSharedMesh = false
    ) =>
        go.AllBelow<Model>(includeInactive)
            .Where(model => model.Mesh is not null)
            .Select(model => model.Transform.TransformBounds(go.Transform, model.Mesh!.Bounds))
            .Where(box => !MathUtils.Coincide(box.Size, Vector3.Zero))
            .DefaultIfEmpty()
            .Aggregate((all, box) => all.Including(box));
}

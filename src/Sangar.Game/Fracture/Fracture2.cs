/*
 * Turns the meshes on and below an object into a root of jointed chunk bodies. FractureSceneObject
 * bakes the source into one world-space mesh, has the cutter split it, and builds an object for
 * each piece. Only then does it join and pin them, because both steps find colliders by casting
 * into the scene. The graph comes last, since its setup reads the joints. The cutter's seed is
 * shared state, set before the cut. The mesh and cutting helpers also serve callers that want
 * pieces without bodies.
 */
using Project.Scripts.Utils;
using Sangar.Game.Fracture.Voronoi;
using Sangar.Game.Slicing;

namespace Project.Scripts.Fractures;

/// <summary>
/// Cuts a scene object into Voronoi chunks, joins those that touch, pins some, and hands them to a graph.
/// </summary>
public static class Fracture2
{
    /// <summary>
    /// Metres from a chunk's corner, or from a face of the bounds, within which a collider touches it.
    /// </summary>
    const float TouchRadius = 0.01f;

    /// <summary>The source is left as it is. When it yields no chunk, that is logged and nothing is made.</summary>
    public static ChunkGraphManager? FractureSceneObject(
        SceneObject source,
        Anchor anchor,
        int seed,
        int totalChunks,
        Material? insideMaterial,
        Material? outsideMaterial,
        float jointBreakForce,
        float density
    )
    {
        Mesh mesh = GetWorldMesh(source);
        VoronoiCutter.SetSeed(seed);
        using CutterMesh cutterMesh = ToCutterMesh(mesh);
        List<Mesh> meshes = FractureMeshesInCutter(totalChunks, cutterMesh);
        if (meshes.Count == 0)
        {
            Log.Error("The fracture made no chunks, so the object stays whole.", source);
            return null;
        }

        // The chunks weigh the same whatever their size, and the share is reckoned from the number
        // asked for, not the number made: 2 cubic metres at a density of 50, cut for 500 chunks,
        // give 0.2 each.
        List<SceneObject> chunks = BuildChunks(
            insideMaterial,
            outsideMaterial,
            meshes,
            mesh.Volume() * density / totalChunks
        );
        foreach (SceneObject chunk in chunks)
            ConnectTouchingChunks(chunk, jointBreakForce, TouchRadius);
        AnchorChunks(source, anchor);

        var root = new SceneObject("Fracture");
        foreach (SceneObject chunk in chunks)
        {
            // Root and chunks all stand at the origin, so keeping the local pose moves nothing in
            // the world.
            chunk.Transform.MoveUnder(root.Transform, keepWorldPose: false);
            chunk.Require<Model>().WholeSize = mesh.Bounds.Extents.Length();
        }
        // Setup also records the pose in which each chunk is held, so a chunk has to be in its
        // final place by now.
        ChunkGraphManager graph = root.Add<ChunkGraphManager>();
        graph.Setup([.. root.AllBelow<Body>()]);
        return graph;
    }

    /// <summary>The first submesh of every usable mesh on and below the object, as one mesh in world space.</summary>
    public static Mesh GetWorldMesh(SceneObject source)
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        foreach (Model model in source.AllBelow<Model>())
        {
            if (model.Mesh is not { } mesh || !ValidateMesh(mesh))
                continue;
            // Indices count from zero in each mesh, so they are shifted by the vertices gathered
            // so far: after a model of 24 vertices, the next one's index 0 becomes 24.
            int first = vertices.Count;
            IEnumerable<int> triangles = mesh.Submeshes.Take(1).SelectMany(list => list).Select(index => first + index);
            // A negative scale turns triangles inside out. Reading the whole list backwards turns
            // each one round again: 0 1 2, 3 4 5 becomes 5 4 3, 2 1 0.
            bool isMirrored = model.Transform.ToWorld.GetDeterminant() < 0;
            indices.AddRange(isMirrored ? triangles.Reverse() : triangles);
            vertices.AddRange(WorldVertices(mesh, model.Transform));
        }
        return MeshUtils.Write([.. vertices], [.. indices]);
    }

    /// <summary>
    /// Reports only the first complaint that applies, and readability is tested before the arrays
    /// are looked at. Missing normals are no complaint, because WorldVertices makes up for them.
    /// </summary>
    public static bool ValidateMesh(Mesh mesh)
    {
        string? complaint = mesh switch
        {
            { IsReadable: false } => "has to be readable",
            { Positions: null or [] } => "does not have any vertices",
            { Uvs: null or [] } => "does not have any uvs",
            _ => null,
        };
        if (complaint is not null)
            Log.Error($"Mesh [{mesh}] {complaint}.");
        return complaint is null;
    }

    /// <summary>Hands a mesh's first submesh to the cutter.</summary>
    public static CutterMesh ToCutterMesh(Mesh mesh) =>
        VoronoiCutter.CreateMesh(
            mesh.Positions,
            mesh.Normals,
            mesh.Uvs,
            mesh.Positions.Length,
            mesh.Submeshes[0],
            mesh.Submeshes[0].Length
        );

    /// <summary>
    /// The caller sets the cutter's seed beforehand. An empty list means that the cut left nothing
    /// besides the source chunk.
    /// </summary>
    public static List<Mesh> FractureMeshesInCutter(int totalChunks, CutterMesh cutterMesh)
    {
        using FractureTool tool = VoronoiCutter.CreateFractureTool();
        tool.SetRemoveIslands(false);
        tool.SetSourceMesh(cutterMesh);
        using var sites = VoronoiSitesGenerator.Create(cutterMesh);
        sites.UniformlyGenerateSitesInMesh(totalChunks);
        tool.VoronoiFracturing(chunk: 0, sites);
        tool.FinalizeFracturing();

        List<Mesh> meshes = new(tool.GetChunkCount());
        // Chunk 0 is the source that was handed over to be cut, so the pieces start at 1: a count
        // of 4 gives three meshes.
        for (int index = 1; index < tool.GetChunkCount(); index++)
            meshes.Add(ExtractChunkMesh(tool, index));
        return meshes;
    }

    /// <summary>Submesh 0 is the chunk's share of the surface, submesh 1 the faces made by the cuts.</summary>
    public static Mesh ExtractChunkMesh(FractureTool tool, int index)
    {
        using CutterMesh outside = tool.GetChunkMesh(index, inside: false);
        using CutterMesh inside = tool.GetChunkMesh(index, inside: true);
        // Vertices, normals and uvs come from the outside mesh alone, and the inside mesh adds
        // only its indices. This relies on both meshes numbering their vertices alike.
        return new Mesh(
            Read<Vector3>(outside.GetVerticesCount(), outside.GetVertices),
            Read<Vector3>(outside.GetVerticesCount(), outside.GetNormals),
            Read<Vector2>(outside.GetVerticesCount(), outside.GetUVs),
            Read<int>(outside.GetIndexesCount(), outside.GetIndexes),
            Read<int>(inside.GetIndexesCount(), inside.GetIndexes)
        );

        static T[] Read<T>(int count, Action<T[]> fill)
        {
            // The cutter fills an array that it is given, so the array has to have its full length
            // first.
            var values = new T[count];
            fill(values);
            return values;
        }
    }

    public static List<SceneObject> BuildChunks(
        Material? insideMaterial,
        Material? outsideMaterial,
        List<Mesh> meshes,
        float chunkMass
    )
    {
        List<SceneObject> chunks = [];
        foreach (Mesh mesh in meshes)
        {
            SceneObject chunk = BuildChunk(insideMaterial, outsideMaterial, mesh, chunkMass);
            // The count is read before the chunk is added, so the first is "Chunk [0]".
            chunk.Name += FormattableString.Invariant($" [{chunks.Count}]");
            chunks.Add(chunk);
        }
        return chunks;
    }

    /// <summary>The chunk stands at the origin, because its mesh is in world space.</summary>
    public static SceneObject BuildChunk(Material? insideMaterial, Material? outsideMaterial, Mesh mesh, float mass)
    {
        var chunk = new SceneObject("Chunk");
        // The order of the materials follows the submeshes from ExtractChunkMesh: the surface
        // first, then the cut faces.
        chunk.Add(new Model { Materials = [outsideMaterial, insideMaterial], Mesh = mesh });
        chunk.Add(new Body { Mass = mass });
        chunk.Add(new Collider { Form = new Form.Hull(mesh) });
        return chunk;
    }

    /// <summary>
    /// Gives every other body at one of the chunk's corners a joint to it; so two chunks get one each.
    /// </summary>
    public static void ConnectTouchingChunks(SceneObject chunk, float jointBreakForce, float touchRadius)
    {
        List<Body> touching = [];
        List<Collider> found = [];
        // Corners of adjoining faces often share a place, and each distinct place needs only one
        // cast.
        foreach (Vector3 corner in chunk.Require<Model>().Mesh!.Positions.Distinct())
        {
            Casts.InSphere(chunk.Transform.PointToWorld(corner), touchRadius, LayerSet.All, found);
            foreach (Collider collider in found)
            {
                // Colliders without a body cannot be joined, and the chunk's own collider always
                // lies at its corners. A body met at several corners still gets a single joint.
                if (collider.Body is { } other && other.Owner != chunk && !touching.Contains(other))
                    touching.Add(other);
            }
        }
        Body body = chunk.Require<Body>();
        foreach (Body other in touching)
            other.Owner.Add(new WeldJoint { OtherBody = body, BreakForce = jointBreakForce });
    }

    /// <summary>Pins every body on the chosen faces, a chunk or not.</summary>
    public static void AnchorChunks(SceneObject source, Anchor anchor)
    {
        // The box is in the source's own space, so that the faces follow its rotation rather than
        // the world's axes.
        AxisBox bounds = source.GetCompositeMeshBounds(includeInactive: false, isSharedMesh: false);
        foreach (Collider collider in GetAnchoredColliders(anchor, source.Transform, bounds))
            collider.Body?.IsKinematic = true;
    }

    public static HashSet<Collider> GetAnchoredColliders(Anchor anchor, Transform meshTransform, AxisBox bounds)
    {
        Vector3 centre = meshTransform.PointToWorld(bounds.Centre);
        // A mirrored source leaves negative extents here. The sign is kept, because it carries
        // each face to the side where mirroring put it.
        Vector3 extents = bounds.Extents * meshTransform.WorldScale;
        HashSet<Collider> anchored = [];
        List<Collider> found = [];

        // Front is the face against the forward direction, and Back the one along it. A collider
        // that touches two chosen faces is still held once, as the result is a set.
        GatherOn(Anchor.Left, -Vectors.Right);
        GatherOn(Anchor.Right, Vectors.Right);
        GatherOn(Anchor.Bottom, -Vectors.Up);
        GatherOn(Anchor.Top, Vectors.Up);
        GatherOn(Anchor.Front, -Vectors.Forward);
        GatherOn(Anchor.Back, Vectors.Forward);
        return anchored;

        void GatherOn(Anchor face, Vector3 outwards)
        {
            if (!anchor.HasFlag(face))
                return;
            Vector3 across = Vector3.Abs(outwards);
            // Flattens the box to a thin slab on the face. For Left with extents (2, 1, 1), across
            // is (1, 0, 0) and the half size (0.01, 1, 1), which reaches a centimetre to either
            // side of the face.
            Vector3 halfSize = Vector3.Abs(extents) * (Vector3.One - across) + across * TouchRadius;
            Vector3 slab = centre + meshTransform.Rotation.Turn(outwards * extents);
            Casts.InBox(slab, halfSize, meshTransform.Rotation, LayerSet.All, found);
            anchored.UnionWith(found);
        }
    }

    /// <summary>A mesh without normals is given those of its faces, and is cut like any other.</summary>
    static IEnumerable<MeshVertex> WorldVertices(Mesh mesh, Transform transform)
    {
        Vector3[] normals =
            mesh.Normals.Length < mesh.Positions.Length
                ? MeshUtils.FaceNormals(mesh.Positions, mesh.AllTriangles())
                : mesh.Normals;
        // Dividing by the scale keeps a normal upright on a stretched surface. With scale (2, 1,
        // 1), the normal (0.71, 0.71, 0) becomes (0.45, 0.89, 0), still square to the slope, whose
        // direction (1, -1, 0) is now (2, -1, 0).
        return mesh.Positions.Select(
            (position, i) =>
                new MeshVertex(
                    transform.PointToWorld(position),
                    transform.Rotation.Turn(normals[i] / transform.WorldScale).Direction(),
                    mesh.Uvs[i]
                )
        );
    }
}

namespace Sangar.Game.Slicing;

/// <summary>
/// Cuts a scene object's mesh up and makes a copy of a template for each piece. The source needs a model and a body;
/// the template a model, a collider and a body.
/// </summary>
public static class Fragmenter
{
    /// <summary>The last two arguments have no effect: nothing is written to disk.</summary>
    public static void Fracture(
        SceneObject sourceObject,
        FractureOptions options,
        SceneObject fragmentTemplate,
        Transform parent,
        bool saveToDisk,
        string saveFolderPath
    )
    {
        Queue<FragmentData> pieces = new([Read(sourceObject, options.insideMaterial)]);
        CutUp(pieces, options);
        CreateFragments(pieces, sourceObject, fragmentTemplate, parent, options.detectFloatingFragments);
    }

    /// <summary>A routine that makes one cut a frame, and the objects in the frame after the last.</summary>
    public static IEnumerator<Wait> FractureAsync(
        SceneObject sourceObject,
        FractureOptions options,
        SceneObject fragmentTemplate,
        Transform parent,
        Action? onCompletion
    )
    {
        Queue<FragmentData> pieces = new([Read(sourceObject, options.insideMaterial)]);
        while (pieces.Count < options.fragmentCount)
        {
            CutOldest(pieces, options);
            yield return Wait.NextFrame;
        }
        CreateFragments(pieces, sourceObject, fragmentTemplate, parent, options.detectFloatingFragments);
        onCompletion?.Invoke();
    }

    /// <summary>Cuts along a plane in the mesh's own space.</summary>
    public static void Slice(
        SceneObject sourceObject,
        Vector3 sliceNormal,
        Vector3 sliceOrigin,
        SliceOptions options,
        SceneObject fragmentTemplate,
        Transform parent
    )
    {
        FragmentData whole = Read(sourceObject, options.insideMaterial);
        MeshSlicer.Slice(
            whole,
            sliceNormal,
            sliceOrigin,
            options.textureScale,
            options.textureOffset,
            out FragmentData top,
            out FragmentData bottom
        );
        CreateFragments([top, bottom], sourceObject, fragmentTemplate, parent, options.detectFloatingFragments);
    }

    /// <summary>Halves the oldest piece by a random plane through its middle until there are enough of them.</summary>
    public static void CutUp(Queue<FragmentData> pieces, FractureOptions options)
    {
        while (pieces.Count > 0 && pieces.Count < options.fragmentCount)
            CutOldest(pieces, options);
    }

    /// <summary>
    /// A copy of the template that shows a piece where it was in the source, with a collider round it.
    /// </summary>
    internal static SceneObject Embody(
        Mesh piece,
        int number,
        SceneObject source,
        SceneObject template,
        Transform parent
    )
    {
        SceneObject fragment = template.Copy(parent);
        fragment.Name = FormattableString.Invariant($"Fragment{number}");
        fragment.Transform.LocalPosition = Vector3.Zero;
        fragment.Transform.LocalRotation = Quaternion.Identity;
        fragment.Transform.LocalScale = source.Transform.LocalScale;
        piece.Name = Guid.NewGuid().ToString();
        fragment.Require<Model>().Mesh = piece;
        fragment.Require<Collider>().Form = new Form.Hull(piece);
        return fragment;
    }

    static FragmentData Read(SceneObject source, Material? insideMaterial)
    {
        Model model = source.Require<Model>();
        return new FragmentData(model.Mesh!, [.. model.Materials, insideMaterial]);
    }

    static void CutOldest(Queue<FragmentData> pieces, FractureOptions options)
    {
        FragmentData piece = pieces.Dequeue();
        piece.CalculateBounds();
        Vector3 normal = new(Draw(options.xAxis), Draw(options.yAxis), Draw(options.zAxis));
        MeshSlicer.Slice(
            piece,
            normal,
            piece.Bounds.Centre,
            options.textureScale,
            options.textureOffset,
            out FragmentData top,
            out FragmentData bottom
        );
        pieces.Enqueue(top);
        pieces.Enqueue(bottom);

        static float Draw(bool isAllowed) => isAllowed ? Dice.Between(-1, 1) : 0;
    }

    static void CreateFragments(
        IEnumerable<FragmentData> pieces,
        SceneObject source,
        SceneObject template,
        Transform parent,
        bool detectFloatingFragments
    )
    {
        int number = 0;
        foreach (FragmentData piece in pieces)
            CreateFragment(piece, source, template, parent, detectFloatingFragments, ref number);
    }

    static void CreateFragment(
        FragmentData fragmentMeshData,
        SceneObject sourceObject,
        SceneObject fragmentTemplate,
        Transform parent,
        bool detectFloatingFragments,
        ref int i
    )
    {
        Mesh whole = fragmentMeshData.ToMesh();
        Mesh[] parts = detectFloatingFragments ? MeshUtils.FindDisconnectedMeshes(whole) : [whole];
        float volumePerMass = BoxVolume(sourceObject.Require<Model>().Mesh!) / sourceObject.Require<Body>().Mass;
        foreach (Mesh part in parts.Where(part => part.Submeshes.Any(indices => indices.Length > 0)))
        {
            SceneObject fragment = Embody(part, i++, sourceObject, fragmentTemplate, parent);
            fragment.Require<Body>().Mass = BoxVolume(part) / volumePerMass;
            fragment.Switch(true);
        }
    }

    static float BoxVolume(Mesh mesh) => mesh.Bounds.Size.X * mesh.Bounds.Size.Y * mesh.Bounds.Size.Z;
}

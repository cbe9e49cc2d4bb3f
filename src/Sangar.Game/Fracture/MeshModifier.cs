/*
 * Offers four ways to split an object's mesh into new objects under a fresh root. The two static
 * methods make fragments and hide the source, while the two editor commands work on the
 * component's own object and leave it showing. CreateVoroni and SeprateSubmeshes both start from
 * Submeshes under a root that carries the source's scale. CreateMultipleSlice and DisconnectMeshes
 * both start from the mesh's unconnected pieces.
 */
using Project.Scripts.Fractures;
using Sangar.Game.Fracture.Voronoi;
using Sangar.Game.Slicing;
using static System.FormattableString;

namespace Sangar.Game.Fracture;

/// <summary>Takes meshes apart while a level is authored: into fragments, submeshes or connected pieces.</summary>
public sealed class MeshModifier : Component
{
    const string BreakableSuffix = "Breakalbe Parent";
    const int VoronoiSeed = 65;

    // Read by nothing.
    public readonly Random rng = new();

    /// <summary>
    /// Hides the object, and returns a root with a group of Voronoi fragments for each of its submeshes.
    /// </summary>
    public static SceneObject CreateVoroni(SceneObject FracturObject, int FragmentCount, Material? InsideMaterial)
    {
        SceneObject root = ScaledRoot(FracturObject);
        // The fragment count holds for each submesh, so three submeshes with a count of 10 ask for
        // 30 fragments. Without a mesh the loop does nothing, and the root comes back empty.
        foreach ((int submesh, (Mesh mesh, Material? material)) in Submeshes(FracturObject).Index())
        {
            var group = new SceneObject(Invariant($"Sub{submesh}"), root.Transform);
            // Seeding again for each submesh keeps its cut from depending on the submeshes before
            // it, and repeats it from run to run.
            VoronoiCutter.SetSeed(VoronoiSeed);
            using CutterMesh cutterMesh = Fracture2.ToCutterMesh(mesh);
            foreach ((int number, Mesh chunk) in Fracture2.FractureMeshesInCutter(FragmentCount, cutterMesh).Index())
            {
                var fragment = new SceneObject(Invariant($"Fragment{number}"), group.Transform);
                // Fractured meshes hold the surface in submesh 0 and the cut faces in submesh 1,
                // and the materials go in that order.
                fragment.Add(new Model { Mesh = chunk, Materials = [material, InsideMaterial] });
                fragment.Add(new Collider { Form = new Form.Hull(chunk) });
            }
        }
        FracturObject.Switch(false);
        return root;
    }

    /// <summary>
    /// Hides the object, and returns a root with its connected pieces, sliced until there are at least so many. An
    /// object without a mesh is left alone.
    /// </summary>
    public static SceneObject? CreateMultipleSlice(
        SceneObject FracturObject,
        int FragmentCount,
        Material? InsideMaterial
    )
    {
        if (FracturObject.Get<Model>() is not { Mesh: { } mesh } model)
            return null;
        SceneObject root = FragmentSetup.Root(FracturObject, "Fragments");
        root.IsStatic = true;
        // Fragments are embodied from this template, so it has to outlast Fracture, and is
        // destroyed afterwards so as not to stay in the scene.
        SceneObject template = CreateFragmentTemplate();
        Fracture();
        template.DestroyNow();
        FracturObject.Switch(false);
        return root;

        SceneObject CreateFragmentTemplate()
        {
            SceneObject made = FragmentSetup.Template(FracturObject, "Fragment", InsideMaterial);
            made.IsStatic = true;
            return made;
        }

        void Fracture()
        {
            // The inside material goes after the model's own, so the existing submeshes keep their
            // material numbers.
            Material?[] materials = [.. model.Materials, InsideMaterial];
            // Parts that are already separate start as pieces of their own: a mesh of three loose
            // parts enters the slicing as three.
            Queue<FragmentData> pieces = new(
                MeshUtils.FindDisconnectedMeshes(mesh).Select(piece => new FragmentData(piece, materials))
            );
            Fragmenter.CutUp(
                pieces,
                new FractureOptions { fragmentCount = FragmentCount, textureOffset = Vector2.One }
            );
            // CutUp works on the queue itself, so the finished pieces are read from where the
            // first ones were put.
            foreach (FragmentData piece in pieces)
            {
                // Has to come before CreateFragment, which reads the triangles, mesh and materials
                // that remain.
                piece.DeleteUslessSubmehses();
                CreateFragment(piece);
            }
        }

        void CreateFragment(FragmentData piece)
        {
            if (piece.Triangles.Count == 0)
                return;
            // The number is that of the fragments already under the root, so a piece skipped for
            // having no triangles uses none up.
            SceneObject fragment = Fragmenter.Embody(
                piece.ToMesh(),
                root.Transform.Children.Count,
                FracturObject,
                template,
                root.Transform
            );
            fragment.Require<Model>().Materials = [.. piece.Materials];
            fragment.Switch(true);
        }
    }

    [EditorCommand("Seprate Submeshes")]
    public void SeprateSubmeshes()
    {
        SceneObject root = ScaledRoot(Owner);
        foreach ((int submesh, (Mesh mesh, Material? material)) in Submeshes(Owner).Index())
            new SceneObject(Invariant($"Sub{submesh}"), root.Transform).Add(
                new Model { Mesh = mesh, Materials = [material] }
            );
    }

    [EditorCommand("Disconncet Meshes")]
    public void DisconnectMeshes()
    {
        // An object without a mesh gives no pieces, and the root stays empty.
        Mesh[] pieces = Owner.Get<Model>()?.Mesh is { } mesh ? MeshUtils.FindDisconnectedMeshes(mesh) : [];
        SceneObject root = FragmentSetup.Root(Owner, "Parent");
        foreach ((int number, Mesh piece) in pieces.Index())
        {
            // Copies the whole object, so that a piece keeps its other components, and then
            // replaces only the name and the mesh. Pieces of "Wall" are called "Wall0", "Wall1"
            // and so on.
            SceneObject clone = Owner.Copy(Transform.Position, Transform.Rotation, root.Transform);
            clone.Name = Invariant($"{Owner.Name}{number}");
            clone.Require<Model>().Mesh = piece;
        }
    }

    static SceneObject ScaledRoot(SceneObject source)
    {
        SceneObject root = FragmentSetup.Root(source, BreakableSuffix);
        // The submesh meshes stay in the source's own space, so the root has to bring the scale
        // for the objects under it.
        root.Transform.LocalScale = source.Transform.LocalScale;
        return root;
    }

    /// <summary>Each submesh as a mesh of its own, with only the vertices that it uses.</summary>
    static IEnumerable<(Mesh Mesh, Material? Material)> Submeshes(SceneObject source)
    {
        if (source.Get<Model>() is not { Mesh: { } mesh } model)
            yield break;
        MeshVertex[] vertices = [.. Enumerable.Range(0, mesh.Positions.Length).Select(mesh.VertexAt)];
        for (int submesh = 0; submesh < mesh.Submeshes.Count; submesh++)
        {
            // A copy, because Compact renumbers the indices in place to suit the vertices it
            // keeps. A submesh that uses 3 of 8 vertices comes out with 3.
            int[] indices = [.. mesh.Submeshes[submesh]];
            MeshVertex[] used = MeshUtils.Compact(vertices, indices);
            // A submesh beyond the end of the material list gets none: with three submeshes and
            // two materials, the third has null.
            yield return (MeshUtils.Write(used, indices), model.Materials.ElementAtOrDefault(submesh));
        }
    }
}

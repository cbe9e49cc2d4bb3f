using System.Runtime.InteropServices;

namespace Sangar.Game.Slicing;

/// <summary>The editable form of a mesh while it is being cut.</summary>
public sealed class FragmentData
{
    public List<MeshVertex> Vertices;

    /// <summary>
    /// The vertices of the newest cut face. Triangles address them as following <see cref="Vertices"/>.
    /// </summary>
    public List<MeshVertex> CutVertices;

    public List<Material?> Materials;

    /// <summary>One index list for each material. The last one receives the cut faces.</summary>
    public List<List<int>> Triangles;

    /// <summary>The boundary of the newest cut face, as indices into <see cref="CutVertices"/>.</summary>
    public List<EdgeConstraint> Constraints = [];

    /// <summary>Where each vertex of the fragment that this one was cut from is in <see cref="Vertices"/>.</summary>
    public int[] IndexMap;

    public AxisBox Bounds;

    /// <summary>An empty fragment with room for a half of one of the given size.</summary>
    public FragmentData(int vertexCount, int triangleCount, Material?[] materials)
    {
        Vertices = new(vertexCount);
        CutVertices = new(vertexCount / 10);
        Materials = [.. materials];
        Triangles = new(materials.Length);
        for (int i = 0; i < materials.Length; i++)
            Triangles.Add([]);
        IndexMap = new int[vertexCount];
    }

    /// <summary>The whole of a mesh, less the submeshes for which no material is given.</summary>
    public FragmentData(Mesh mesh, Material?[] materials)
        : this(mesh.Positions.Length, triangleCount: 0, materials)
    {
        for (int i = 0; i < mesh.Positions.Length; i++)
            Vertices.Add(mesh.VertexAt(i));
        for (int i = 0; i < Math.Min(materials.Length, mesh.Submeshes.Count); i++)
            Triangles[i].AddRange(mesh.Submeshes[i]);
        CalculateBounds();
    }

    public int vertexCount => Vertices.Count + CutVertices.Count;

    /// <summary>The number of indices, three to a triangle.</summary>
    public int triangleCount => Triangles.Sum(indices => indices.Count);

    /// <summary>The vertex that an index of <see cref="Triangles"/> addresses.</summary>
    public MeshVertex this[int index] => index < Vertices.Count ? Vertices[index] : CutVertices[index - Vertices.Count];

    public void CalculateBounds()
    {
        Vector3 min = new(float.MaxValue);
        Vector3 max = new(float.MinValue);
        foreach (MeshVertex vertex in Vertices)
        {
            min = Vector3.MinNumber(min, vertex.position);
            max = Vector3.MaxNumber(max, vertex.position);
        }
        Bounds = AxisBox.Between(min, max);
    }

    public void AddCutFaceVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        var vertex = new MeshVertex(position, normal, uv);
        Vertices.Add(vertex);
        CutVertices.Add(vertex);
    }

    public void AddMappedVertex(MeshVertex vertex, int sourceIndex)
    {
        IndexMap[sourceIndex] = Vertices.Count;
        Vertices.Add(vertex);
    }

    public void AddTriangle(int v1, int v2, int v3, int subMesh) => Triangles[subMesh].AddRange(v1, v2, v3);

    public void AddTriangle(int v1, int v2, int v3, SlicedMeshSubmesh subMesh) => AddTriangle(v1, v2, v3, (int)subMesh);

    public void AddMappedTriangle(int v1, int v2, int v3, int subMesh) =>
        AddTriangle(IndexMap[v1], IndexMap[v2], IndexMap[v3], subMesh);

    public void AddMappedTriangle(int v1, int v2, int v3, SlicedMeshSubmesh subMesh) =>
        AddMappedTriangle(v1, v2, v3, (int)subMesh);

    /// <summary>Merges each cut vertex into the first one kept at the same position.</summary>
    public void WeldCutFaceVertices()
    {
        List<MeshVertex> welded = new(CutVertices.Count / 2);
        int[] weldedIndex = new int[CutVertices.Count];
        for (int i = 0; i < CutVertices.Count; i++)
        {
            weldedIndex[i] = IndexOfPosition(CollectionsMarshal.AsSpan(welded), CutVertices[i].position);
            if (weldedIndex[i] == welded.Count)
                welded.Add(CutVertices[i]);
        }
        foreach (EdgeConstraint edge in Constraints)
            (edge.v1, edge.v2) = (weldedIndex[edge.v1], weldedIndex[edge.v2]);
        welded.TrimExcess();
        CutVertices = welded;
    }

    /// <summary>
    /// Removes each pair of constraints that run both ways between the same two points. Welding leaves such a pair of
    /// a sliver, and it would let the cap spill out on both sides.
    /// </summary>
    public void CancelOpposedConstraints()
    {
        for (int i = 0; i < Constraints.Count; i++)
        {
            int opposed = IndexOfEdge(from: Constraints[i].v2, to: Constraints[i].v1, start: i + 1);
            if (opposed < 0)
                continue;
            Constraints.RemoveAt(opposed);
            Constraints.RemoveAt(i--);
        }
    }

    public int[] GetTriangles(int subMeshIndex) => [.. Triangles[subMeshIndex]];

    /// <summary>Removes the empty index lists with their materials.</summary>
    public void DeleteUslessSubmehses()
    {
        for (int i = Triangles.Count - 1; i >= 0; i--)
        {
            if (Triangles[i].Count > 0)
                continue;
            Triangles.RemoveAt(i);
            Materials.RemoveAt(i);
        }
    }

    public Mesh ToMesh() =>
        MeshUtils.Write([.. Vertices, .. CutVertices], [.. Triangles.Select(indices => indices.ToArray())]);

    /// <summary>Gives the length of <paramref name="vertices"/> when none of them is there.</summary>
    static int IndexOfPosition(ReadOnlySpan<MeshVertex> vertices, Vector3 position)
    {
        int index = 0;
        while (index < vertices.Length && !MathUtils.Coincide(vertices[index].position, position))
            index++;
        return index;
    }

    int IndexOfEdge(int from, int to, int start)
    {
        for (int i = start; i < Constraints.Count; i++)
        {
            if (Constraints[i].v1 == from && Constraints[i].v2 == to)
                return i;
        }
        return -1;
    }
}

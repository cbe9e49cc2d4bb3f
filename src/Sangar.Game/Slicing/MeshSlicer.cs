namespace Sangar.Game.Slicing;

/// <summary>Cuts a fragment in two along a plane and closes both halves.</summary>
public static class MeshSlicer
{
    /// <summary>The top half is the one that the normal points to, with whatever lies on the plane.</summary>
    public static void Slice(
        FragmentData meshData,
        Vector3 sliceNormal,
        Vector3 sliceOrigin,
        Vector2 textureScale,
        Vector2 textureOffset,
        out FragmentData topSlice,
        out FragmentData bottomSlice
    )
    {
        topSlice = new FragmentData(meshData.vertexCount, meshData.triangleCount, [.. meshData.Materials]);
        bottomSlice = new FragmentData(meshData.vertexCount, meshData.triangleCount, [.. meshData.Materials]);

        bool[] side = new bool[meshData.vertexCount];
        for (int i = 0; i < side.Length; i++)
        {
            MeshVertex vertex = meshData[i];
            side[i] = vertex.position.IsAbovePlane(sliceNormal, sliceOrigin);
            (side[i] ? topSlice : bottomSlice).AddMappedVertex(vertex, i);
        }

        SplitTriangles(meshData, topSlice, bottomSlice, sliceNormal, sliceOrigin, side, SlicedMeshSubmesh.Default);
        SplitTriangles(meshData, topSlice, bottomSlice, sliceNormal, sliceOrigin, side, SlicedMeshSubmesh.CutFace);
        FillCutFaces(topSlice, bottomSlice, -sliceNormal, textureScale, textureOffset);
    }

    /// <summary>
    /// Deals one pass's triangles out to the halves. <paramref name="side"/> is true for a top vertex.
    /// </summary>
    public static void SplitTriangles(
        FragmentData meshData,
        FragmentData topSlice,
        FragmentData bottomSlice,
        Vector3 sliceNormal,
        Vector3 sliceOrigin,
        bool[] side,
        SlicedMeshSubmesh subMesh
    )
    {
        int cutFaces = meshData.Triangles.Count - 1;
        (int first, int last) = subMesh == SlicedMeshSubmesh.CutFace ? (cutFaces, cutFaces) : (0, cutFaces - 1);
        for (int list = first; list <= last; list++)
        {
            int[] indices = meshData.GetTriangles(list);
            for (int i = 0; i < indices.Length; i += 3)
            {
                (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
                if (side[a] == side[b] && side[b] == side[c])
                {
                    (side[a] ? topSlice : bottomSlice).AddMappedTriangle(a, b, c, list);
                    continue;
                }
                // Turning the corners keeps the winding, and puts the one that is alone on its side third.
                while (side[a] != side[b])
                    (a, b, c) = (b, c, a);
                SplitTriangle(a, b, c, sliceNormal, sliceOrigin, meshData, topSlice, bottomSlice, list, !side[c]);
            }
        }
    }

    /// <summary>Splits a triangle whose third vertex is alone on its side.</summary>
    public static void SplitTriangle(
        int v1_idx,
        int v2_idx,
        int v3_idx,
        Vector3 sliceNormal,
        Vector3 sliceOrigin,
        FragmentData meshData,
        FragmentData topSlice,
        FragmentData bottomSlice,
        int subMesh,
        bool v3BelowCutPlane
    )
    {
        MeshVertex lone = meshData[v3_idx];
        foreach (int index in (ReadOnlySpan<int>)[v1_idx, v2_idx])
        {
            (MeshVertex top, MeshVertex bottom) = v3BelowCutPlane ? (meshData[index], lone) : (lone, meshData[index]);
            MeshVertex crossing = CutEdge(top, bottom, sliceNormal, sliceOrigin);
            topSlice.AddCutFaceVertex(crossing.position, crossing.normal, crossing.uv);
            bottomSlice.AddCutFaceVertex(crossing.position, crossing.normal, crossing.uv);
        }

        (FragmentData wide, FragmentData tip) = v3BelowCutPlane ? (topSlice, bottomSlice) : (bottomSlice, topSlice);
        AddQuadrilateral(wide, wide.IndexMap[v1_idx], wide.IndexMap[v2_idx], subMesh, isTop: v3BelowCutPlane);
        AddTip(tip, tip.IndexMap[v3_idx], subMesh, isTop: !v3BelowCutPlane);
    }

    public static void SplitTriangle(
        int v1_idx,
        int v2_idx,
        int v3_idx,
        Vector3 sliceNormal,
        Vector3 sliceOrigin,
        FragmentData meshData,
        FragmentData topSlice,
        FragmentData bottomSlice,
        SlicedMeshSubmesh subMesh,
        bool v3BelowCutPlane
    ) =>
        SplitTriangle(
            v1_idx,
            v2_idx,
            v3_idx,
            sliceNormal,
            sliceOrigin,
            meshData,
            topSlice,
            bottomSlice,
            (int)subMesh,
            v3BelowCutPlane
        );

    /// <summary>Caps both halves. <paramref name="sliceNormal"/> is the way that the top half's cap faces.</summary>
    public static void FillCutFaces(
        FragmentData topSlice,
        FragmentData bottomSlice,
        Vector3 sliceNormal,
        Vector2 textureScale,
        Vector2 textureOffset
    )
    {
        topSlice.WeldCutFaceVertices();
        topSlice.CancelOpposedConstraints();
        // Given no boundary, the triangulator would fill the points' whole hull.
        if (topSlice.CutVertices.Count < 3 || topSlice.Constraints.Count == 0)
            return;

        var triangulator = new ConstrainedTriangulator(topSlice.CutVertices, topSlice.Constraints, sliceNormal);
        int[] cap = triangulator.Triangulate();

        for (int i = 0; i < topSlice.CutVertices.Count; i++)
        {
            Vector3 position = topSlice.CutVertices[i].position;
            Vector2 onPlane = triangulator.normalizationScaleFactor * triangulator.points[i].coords;
            Vector2 uv = textureOffset + textureScale * onPlane;
            topSlice.CutVertices[i] = new MeshVertex(position, sliceNormal, uv);
            bottomSlice.CutVertices[i] = new MeshVertex(position, -sliceNormal, uv);
        }

        (int top, int bottom) = (topSlice.Vertices.Count, bottomSlice.Vertices.Count);
        int cutFaces = topSlice.Triangles.Count - 1;
        for (int i = 0; i < cap.Length; i += 3)
        {
            topSlice.AddTriangle(top + cap[i], top + cap[i + 1], top + cap[i + 2], cutFaces);
            bottomSlice.AddTriangle(bottom + cap[i], bottom + cap[i + 2], bottom + cap[i + 1], cutFaces);
        }
    }

    /// <summary>
    /// Always works from the top end, so that the two triangles on an edge get the very same point; and always gives
    /// one, because a triangle dropped for a rounding error would leave a hole that every later cut widens.
    /// </summary>
    static MeshVertex CutEdge(MeshVertex top, MeshVertex bottom, Vector3 normal, Vector3 origin)
    {
        if (
            !MathUtils.LinePlaneIntersection(top.position, bottom.position, normal, origin, out Vector3 at, out float s)
        )
            (at, s) = s > 1 ? (bottom.position, 1) : (top.position, 0);
        return new MeshVertex(
            at,
            MathUtils.NormaliseOrZero(top.normal + (bottom.normal - top.normal) * s),
            top.uv + (bottom.uv - top.uv) * s
        );
    }

    /// <summary>The part of a split triangle between its corners a and b and the half's two newest vertices.</summary>
    static void AddQuadrilateral(FragmentData half, int a, int b, int subMesh, bool isTop)
    {
        (int nearA, int nearB) = (half.Vertices.Count - 2, half.Vertices.Count - 1);
        if (isTop)
        {
            half.AddTriangle(nearB, nearA, b, subMesh);
            half.AddTriangle(nearA, a, b, subMesh);
        }
        else
        {
            half.AddTriangle(a, b, nearA, subMesh);
            half.AddTriangle(b, nearB, nearA, subMesh);
        }
        half.Constraints.Add(new EdgeConstraint(half.CutVertices.Count - 2, half.CutVertices.Count - 1));
    }

    /// <summary>The part of a split triangle between its lone corner and the half's two newest vertices.</summary>
    static void AddTip(FragmentData half, int lone, int subMesh, bool isTop)
    {
        (int nearA, int nearB) = (half.Vertices.Count - 2, half.Vertices.Count - 1);
        if (isTop)
            half.AddTriangle(nearA, nearB, lone, subMesh);
        else
            half.AddTriangle(lone, nearA, nearB, subMesh);
        half.Constraints.Add(new EdgeConstraint(half.CutVertices.Count - 1, half.CutVertices.Count - 2));
    }
}

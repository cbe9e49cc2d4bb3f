/*
 * Cuts meshes directly, without a stage, and judges the outcome mostly by volume. A mesh is
 * wrapped in FragmentData, sliced or cut up, turned back into meshes and measured; a half with a
 * missing or misplaced cap would measure wrong. The remaining tests check the steps around a cut:
 * welding the cut edges, cancelling opposed ones and separating loose pieces.
 */
using Sangar.Content.Art;
using Sangar.Game.Slicing;

namespace Sangar.Game.Tests.Slicing;

public sealed class MeshSlicerTests
{
    [Theory]
    [InlineData("box", 1)]
    [InlineData("ring", 1)]
    [InlineData("ring", 100)]
    [InlineData("cup", 1)]
    public void Cutting_a_solid_again_and_again_loses_none_of_it(string solid, float scale)
    {
        Mesh mesh = Solids.Named(solid, scale);
        for (int seed = 0; seed < 20; seed++)
        {
            // The seed fixes the random cuts, so a run that fails can be repeated from its number.
            Dice.Seed(seed);
            Queue<FragmentData> pieces = new([new FragmentData(mesh, [null, null])]);
            // The queue is both input and output: it goes in with the whole solid and comes back
            // holding the pieces.
            Fragmenter.CutUp(pieces, new FractureOptions { fragmentCount = 32 });

            // A ratio, so that one tolerance serves both scales; at scale 100 the volume itself is
            // a million times larger.
            Assert.Equal(1, Solids.VolumeOf(pieces.Select(piece => piece.ToMesh())) / Solids.VolumeOf([mesh]), 0.001);
        }
    }

    [Fact]
    public void The_caps_face_away_from_their_halves_and_are_textured_in_mesh_units()
    {
        var box = new FragmentData(Solids.Box(new(2, 1, 2)), [null, null]);
        MeshSlicer.Slice(
            box,
            new(0, 2, 0),
            default,
            textureScale: new(2),
            textureOffset: new(0.5f, 0),
            out var top,
            out var bottom
        );

        // Submesh 1 holds the cap. Its normals are the given normal or its opposite, with the
        // length of 2 kept.
        Assert.All(top.Triangles[1], index => Assert.Equal(new Vector3(0, -2, 0), top[index].normal));
        Assert.All(bottom.Triangles[1], index => Assert.Equal(new Vector3(0, 2, 0), bottom[index].normal));
        AxisBox uvs = AxisBox.Around([.. top.CutVertices.Select(vertex => new Vector3(vertex.uv, 0))]);
        // The cut is a square of 2 by 2. A texture scale of 2 makes that 4 by 4, and the offset
        // moves u to run from 0.5 to 4.5.
        Assert.Equal((new Vector3(0.5f, 0, 0), new Vector3(4.5f, 4, 0)), (uvs.Min, uvs.Max));
        // The source is left as it was. Despite its name the count is of corners: 12 triangles of
        // 3.
        Assert.Equal(36, box.triangleCount);
    }

    /// <summary>
    /// The last number is the share of the unit cube expected above the plane. Without a normal the
    /// whole cube goes to the top half, and with the plane along its upper face the whole goes to
    /// the bottom.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2, 0)] // misses
    [InlineData(0, 0, 0, 0, 1)] // no normal
    [InlineData(0, 1, 0, 0.5f, 0)] // along a face
    [InlineData(1, 1, 0, 0, 0.5f)] // through two edges
    public void A_plane_in_an_awkward_place_still_leaves_closed_halves(
        float x,
        float y,
        float z,
        float height,
        float above
    )
    {
        var cube = new FragmentData(Solids.Box(Vector3.One), [null, null]);
        MeshSlicer.Slice(cube, new(x, y, z), new(0, height, 0), Vector2.One, default, out var top, out var bottom);

        Assert.Equal(above, Solids.VolumeOf([top.ToMesh()]), 1e-5);
        Assert.Equal(1 - above, Solids.VolumeOf([bottom.ToMesh()]), 1e-5);
    }

    [Fact]
    public void A_ridge_that_only_touches_the_plane_spills_no_cap_beside_it()
    {
        // The ridge's two slopes each leave a cut edge along it, one each way, round no area at all.
        Mesh roofAndTower = MeshBuilder.Make(
            "Roof and tower",
            mesh =>
            {
                mesh.Slab([(0, 0.5f), (2, 0.5f), (1, 1)], width: 1, Palette.Clay);
                mesh.Box(new(0, 1, 3.5f), new(1, 2, 1), Palette.Clay);
            }
        );
        var whole = new FragmentData(roofAndTower, [null, null]);
        MeshSlicer.Slice(whole, Vectors.Up, Vectors.Up, Vector2.One, default, out var top, out var bottom);

        // The plane at height 1 halves the tower, which is 2 high, leaving 1 above. Below are the
        // other 1 and the roof's 0.5, half of 2 by 0.5 by 1.
        Assert.Equal(1, Solids.VolumeOf([top.ToMesh()]), 1e-5);
        Assert.Equal(1.5, Solids.VolumeOf([bottom.ToMesh()]), 1e-5);
    }

    [Fact]
    public void Welding_joins_a_point_to_the_first_near_it_and_a_sliver_s_two_edges_then_cancel()
    {
        var fragment = new FragmentData(0, 0, [null]);
        // The third point is within welding distance of both the first and the second, which are
        // too far apart to join each other.
        foreach (float x in (float[])[0, 1.6e-5f, 0.8e-5f, 1])
            fragment.AddCutFaceVertex(new(x, 0, 0), default, default);
        fragment.Constraints = [new(0, 1), new(1, 2), new(2, 3)];

        fragment.WeldCutFaceVertices();
        // The third point becomes point 0 and the last moves up from 3 to 2. Edge 1-2 thus turns
        // into 1-0, the reverse of 0-1, and the two cancel below.
        Assert.Equal([(0, 1), (1, 0), (0, 2)], fragment.Constraints.Select(edge => (edge.v1, edge.v2)));
        fragment.CancelOpposedConstraints();
        Assert.Equal([(0, 2)], fragment.Constraints.Select(edge => (edge.v1, edge.v2)));
    }

    [Fact]
    public void Pieces_hang_together_by_a_corner_and_keep_every_submesh()
    {
        var builder = new MeshBuilder("Boxes");
        builder.Box(new(5, 0, 0), Vector3.One, Palette.Clay);
        builder.Box(Vector3.Zero, Vector3.One, Palette.Iron);
        builder.Box(Vector3.One, Vector3.One, Palette.Clay);

        Mesh[] pieces = MeshUtils.FindDisconnectedMeshes(builder.BuildByPaint().Mesh);

        // The far clay box is a piece by itself and keeps an empty iron submesh, so submesh
        // numbers mean the same in each piece. The other two boxes touch only at (0.5, 0.5, 0.5)
        // and count as one.
        Assert.Equal(
            [
                [36, 0],
                [36, 36],
            ],
            pieces.Select(piece => piece.Submeshes.Select(indices => indices.Length))
        );
        Assert.Equal(3, Solids.VolumeOf(pieces), 1e-5);
    }
}

/*
 * Runs the chunk fracture in a live stage: walls hit by boulders, cubes anchored by one face, a
 * hand-made chain of joined bodies, and meshes that lack normals or uvs. FractureThis replaces an
 * object by chunks under a ChunkGraphManager, and the tests reach them through Chunks. A chunk
 * counts as released once it has left the FrozenChunks layer, which is what Released filters on.
 * Both properties search the world anew at each use, so they are only of use after a frame has
 * built the graph.
 */
using Project.Scripts.Fractures;
using Sangar.Content;
using Sangar.Content.Templates;
using Sangar.Game.Fracture.Voronoi;
using Sangar.Game.Tests.Slicing;

namespace Sangar.Game.Tests.Fracture;

public sealed class ChunkFractureTests : StageTest
{
    static ChunkNode[] Chunks => [.. World.First<ChunkGraphManager>()!.Owner.AllBelow<ChunkNode>()];

    static ChunkNode[] Released => [.. Chunks.Where(chunk => chunk.Owner.Layer != Layer.FrozenChunks)];

    [Fact]
    public void Several_boulders_throw_no_chunk_much_faster_than_they_fly()
    {
        // The boulders' own speed sets the limits: the fastest chunk must reach at least 11, which
        // proves that the wall was hit, and at most 30.8.
        const float Speed = 22;
        Breakables.Wall(default, yaw: 0, size: new(4, 3, 0.4f));
        RunFrames();
        for (int i = -2; i <= 2; i++)
            Breakables.Boulder(new(0.7f * i, i % 2 == 0 ? 0.8f : 2, -2), Vectors.Forward * Speed).Switch(true);

        float fastest = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            RunFrames();
            // The peak is kept over all 20 frames because a chunk may be fast for a moment only.
            fastest = MathF.Max(fastest, Chunks.Max(chunk => chunk.Owner.Require<Body>().Velocity.Length()));
        }
        Assert.InRange(fastest, Speed / 2, Speed * 1.4f);
    }

    [Fact]
    public void A_wall_stands_until_a_boulder_holes_it_and_the_rubble_comes_to_rest()
    {
        LayGround(side: 300);
        FractureThis wall = Breakables.Wall(default, yaw: 0, size: new(4, 3, 0.4f), chunks: 150);
        SceneObject boulder = Breakables.Boulder(new(0, 1.7f, -2), Vectors.Forward * 20);
        // The boulder is not switched on yet, so these five seconds show that the wall holds by
        // itself and does not sag or creep.
        RunSeconds(5);
        Assert.Equal((150, false), (Chunks.Length, wall.Owner.IsActive));
        // The wall stands at the origin and the shape of a chunk lies in its mesh, so a chunk that
        // has not moved is at exactly zero.
        Assert.All(Chunks, chunk => Assert.Equal(Vector3.Zero, chunk.Transform.Position));

        boulder.Switch(true);
        RunSeconds(12);

        // The ray passes through the wall at about the height of the boulder's path. Only frozen
        // chunks can block it, so rubble lying in the hole does not matter.
        Assert.True(Casts.IsClear(new(0, 1.65f, -1), new(0, 1.65f, 1), LayerSet.Of(Layer.FrozenChunks)));
        // At least 5 of the 150 chunks must come loose for a real hole, and at most 100, so that
        // the wall does not collapse as a whole.
        Assert.InRange(Released.Length, 5, 100);
        Assert.All(Released, chunk => Assert.InRange(chunk.Owner.Require<Body>().Velocity.Length(), 0, 0.05f));
        Assert.All(
            Chunks.Where(chunk => chunk.IsStatic),
            chunk => Assert.Equal(Vector3.Zero, chunk.Transform.Position)
        );
    }

    /// <summary>Turned a quarter to the right, the cube's right faces the world's back, and its forward the world's right.</summary>
    [Theory]
    [InlineData(Anchor.Left, 0, 0, 1)]
    [InlineData(Anchor.Right, 0, 0, -1)]
    [InlineData(Anchor.Bottom, 0, -1, 0)]
    [InlineData(Anchor.Top, 0, 1, 0)]
    [InlineData(Anchor.Front, -1, 0, 0)]
    [InlineData(Anchor.Back, 1, 0, 0)]
    public void The_anchor_names_a_face_in_the_object_s_own_frame(Anchor anchor, float x, float y, float z)
    {
        var centre = new Vector3(10, 0, 0);
        SceneObject cube = Solids.Cube(at: centre);
        cube.Transform.Rotation = Rotations.Euler(yaw: 90);
        cube.Add(new FractureThis { anchor = anchor, chunks = 40 });
        RunFrames();

        // Tells how far a chunk extends from the cube's centre towards the expected face. That
        // face is 0.5 away, so a chunk that reaches beyond 0.49 touches it and must be static. The
        // mesh positions are already in world space, hence the subtraction of the centre.
        float Reach(ChunkNode chunk) =>
            chunk.Owner.Require<Model>().Mesh!.Positions.Max(corner => Vector3.Dot(corner - centre, new(x, y, z)));
        Assert.All(Chunks, chunk => Assert.Equal(Reach(chunk) > 0.49f, chunk.IsStatic));
        // Without a chunk that is free, an anchor that pinned the whole cube could pass for some
        // shapes of cut.
        Assert.Contains(Chunks, chunk => !chunk.IsStatic);
        // The last of 40 chunks has the number 39, and 40 chunks of 1.25 make up a mass of 50.
        Assert.Equal(
            ("Fracture/Chunk [39]", 1.25f),
            (Chunks[^1].Owner.Path, MathF.Round(Chunks[^1].Owner.Require<Body>().Mass, 3))
        );
    }

    [Fact]
    public void Only_what_is_cut_off_from_every_pin_is_released()
    {
        // Each joint is on the later body only, so the earlier learns of the link after its own set-up.
        Body[] chain = [.. Enumerable.Range(0, 4).Select(i => Solids.Cube(at: new(i, 0, 0)).Add<Body>())];
        // The first body is the pin; the others hang on it through one joint each, so losing a
        // joint cuts off whatever lies beyond it.
        chain[0].IsKinematic = true;
        for (int i = 1; i < chain.Length; i++)
            chain[i].Owner.Add(new WeldJoint { OtherBody = chain[i - 1], BreakForce = 100 });
        var root = new SceneObject("Fracture");
        // Chunks looks below the manager's owner, so the bodies must be moved under this root to
        // be found.
        Array.ForEach(chain, body => body.Transform.MoveUnder(root.Transform));
        root.Add<ChunkGraphManager>().Setup(chain);

        // The pull of 1000 is far above the BreakForce of 100 and acts on the free end, so the
        // last body tears off while the first three stay linked to the pin.
        chain[3].AddForce(Vectors.Right * 1000);
        RunFrames(5);

        Assert.Equal(chain[3].Owner, Assert.Single(Released).Owner);
    }

    [Fact]
    public void A_mesh_without_normals_is_cut_as_if_it_had_those_of_its_faces()
    {
        Mesh whole = Solids.Box(Vector3.One);
        Mesh bare = new(whole.Positions, [], whole.Uvs, whole.Submeshes[0]);
        static Vector3[][] NormalsOfChunks(Mesh mesh)
        {
            // Seeding before each cut gives both meshes the same sites; with different ones the
            // normals could not be compared chunk by chunk.
            VoronoiCutter.SetSeed(7);
            using CutterMesh cutter = Fracture2.ToCutterMesh(mesh);
            return [.. Fracture2.FractureMeshesInCutter(totalChunks: 12, cutter).Select(chunk => chunk.Normals)];
        }
        Assert.Equal(NormalsOfChunks(whole), NormalsOfChunks(bare));

        new SceneObject("Bare").Add(new Model { Mesh = bare }).Owner.Add(new FractureThis { chunks = 12 });
        RunFrames();
        Assert.Equal(1, Solids.VolumeOf(Chunks.Select(chunk => chunk.Owner.Require<Model>().Mesh!)), 1e-4);
    }

    [Fact]
    public void An_object_that_yields_no_chunk_says_why_and_stays()
    {
        SceneObject cube = Solids.Cube();
        Mesh mesh = cube.Require<Model>().Mesh!;
        // Keeps positions and normals but has no uvs, which is what makes the fracture give up.
        cube.Require<Model>().Mesh = new Mesh(mesh.Positions, mesh.Normals, [], mesh.Submeshes[0]) { Name = "Bare" };
        cube.Add<FractureThis>();
        RunFrames();

        Assert.Equal(
            ["Mesh [Bare] does not have any uvs.", "Cube: The fracture made no chunks, so the object stays whole."],
            TakeErrors()
        );
        // The cube must still be the only root and active, so the failed attempt leaves no empty
        // fracture object behind.
        Assert.True(Assert.Single(World.Roots).IsActive);
    }
}

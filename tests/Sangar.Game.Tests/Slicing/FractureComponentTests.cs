/*
 * Tries the fracture and slice components on a running stage. Each test builds an object, sets it
 * off by a key tap, a direct call to ComputeSlice or the opening of a scene, and then inspects the
 * world or the log. Results are found by searching the world for bodies, so what is checked is
 * what the components really left there and not what they return.
 */
using Sangar.Content.Art;
using Sangar.Game.Slicing;
using FractureComponent = Sangar.Game.Slicing.Fracture;

namespace Sangar.Game.Tests.Slicing;

public sealed class FractureComponentTests : StageTest
{
    /// <summary>
    /// Searched afresh at each read, so the same expression gives the new count after every tap.
    /// The order is that of the world's tree.
    /// </summary>
    static Body[] Fragments =>
        [.. World.Roots.SelectMany(root => root.Descendants()).Select(item => item.Get<Body>()).OfType<Body>()];

    [Fact]
    public void A_key_breaks_an_object_and_then_its_fragments_as_often_as_allowed()
    {
        FractureComponent fracture = Fracturable(TriggerType.Keyboard);
        fracture.refractureOptions.enableRefracturing = true;
        int completed = 0;
        fracture.callbackOptions.onCompleted = new SceneEvent();
        fracture.callbackOptions.onCompleted.Listen(() => completed++);

        Tap(Key.F);
        Assert.Equal(["Fragment0", "Fragment1", "Fragment2"], Fragments.Select(body => body.Owner.Name));
        Assert.False(fracture.Owner.IsActive);
        Tap(Key.F);
        Tap(Key.F);

        // The first tap gives 3 fragments and the second breaks each into 3, making 9 and leaving
        // none of the first 3. The third tap changes nothing, as the limit on refracturing is
        // reached. The callback is heard for the cube alone.
        Assert.Equal((9, 1), (Fragments.Length, completed));
        // The cube has a volume of 1, so its fragments must still add up to 1 after both rounds.
        Assert.Equal(1, Solids.VolumeOf(Fragments.Select(body => body.Owner.Require<Model>().Mesh!)), 1e-4);
        Assert.All(
            Fragments.Select(body => body.Owner.Require<Model>()),
            model => Assert.Equal(model.Mesh!.Submeshes.Count, model.Materials.Length)
        );
        // Fragments of fragments go under the first root, so no second one appears.
        Assert.Equal(["Cube", "CubeFragments"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void An_asynchronous_fracture_cuts_once_a_frame_and_ignores_triggers_meanwhile()
    {
        // Four fragments take three cuts. Each tap runs one frame and so makes one cut, but the
        // fragments only appear in the frame after the third.
        FractureComponent fracture = Fracturable(TriggerType.Keyboard);
        (fracture.fractureOptions.asynchronous, fracture.fractureOptions.fragmentCount) = (true, 4);
        int setOff = 0;
        fracture.callbackOptions.onFracture = new();
        fracture.callbackOptions.onFracture.Listen(_ => setOff++);

        for (int cut = 0; cut < 3; cut++)
            Tap(Key.F);
        Assert.Empty(Fragments);
        RunFrames();
        Assert.Equal(4, Fragments.Length);
        // Time for a second fracture to show itself, had either of the later taps started one.
        RunFrames(10);

        Assert.Equal((4, 1), (Fragments.Length, setOff));
    }

    [Fact]
    public void A_slice_follows_the_world_plane_on_a_turned_and_stretched_object()
    {
        // Uneven scale and a turn together would expose a normal that is carried into the object's
        // own space as if it were a plain direction.
        SceneObject cube = Solids.Cube(at: new(3, 1, 0));
        (cube.Transform.LocalScale, cube.Transform.Rotation) = (new(4, 1, 2), Rotations.Euler(yaw: 30));
        var normal = Vector3.Normalize(new(1, 1, 0));

        cube.Add<Slice>().ComputeSlice(normal, cube.Transform.Position);

        Assert.Equal(2, Fragments.Length);
        Body top = Fragments[0];
        // Signed distances of the top half's vertices from the plane, in world space. A minimum of
        // 0 means that none lies below the plane and that the cut lies on it.
        float[] heights =
        [
            .. top
                .Owner.Require<Model>()
                .Mesh!.Positions.Select(at =>
                    Vector3.Dot(normal, top.Transform.PointToWorld(at) - cube.Transform.Position)
                ),
        ];
        Assert.Equal(0, heights.Min(), 1e-5);
    }

    [Fact]
    public void A_slice_makes_an_object_of_each_loose_part_and_none_of_an_empty_half()
    {
        SceneObject pair = Solids.Cube();
        pair.Add(new Body { Mass = 8 });
        pair.Require<Model>().Mesh = MeshBuilder.Make(
            "Pair",
            mesh =>
            {
                // The boxes span -2 to -1 and 1 to 2, so a gap of 2 parts them within the one
                // mesh.
                mesh.Box(new(-1.5f, 0, 0), Vector3.One, Palette.Clay);
                mesh.Box(new(1.5f, 0, 0), Vector3.One, Palette.Clay);
            }
        );

        // A plane at height 9 misses both boxes. The top half is empty and must make no object,
        // while the bottom half falls into two.
        pair.Add(new Slice { sliceOptions = { detectFloatingFragments = true } })
            .ComputeSlice(Vectors.Up, new(0, 9, 0));

        Assert.Equal([2, 2], Fragments.Select(body => body.Mass));
    }

    [Fact]
    public void An_unevenly_scaled_parent_is_warned_of()
    {
        // No frame is run after opening, so the warning has to come while the scene opens.
        Open(() =>
        {
            var parent = new SceneObject("Shelf");
            parent.Transform.LocalScale = new(1, 2, 1);
            parent.Child("Vase").Add<FractureComponent>();
        });

        Assert.StartsWith("Shelf/Vase: Warning: Parent transform", Assert.Single(Logged));
    }

    static FractureComponent Fracturable(TriggerType trigger) =>
        Solids
            .Cube()
            .Add(
                new FractureComponent
                {
                    triggerOptions = { triggerType = trigger, triggerKey = Key.F },
                    fractureOptions = { fragmentCount = 3 },
                }
            );
}

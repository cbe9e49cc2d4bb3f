/*
 * Lists and runs the editing commands of an authored scene by object address and checks the text
 * that comes back. The constructor registers a yard with two crates of the same name and a mesh of
 * two boxes, then authors it, so each test starts from the same untouched scene.
 */
using Sangar.Content.Art;
using Sangar.Game.Fracture;
using Sangar.Game.Tests.Slicing;

namespace Sangar.Game.Tests.Platform;

public sealed class LevelToolsTests : StageTest
{
    public LevelToolsTests()
    {
        AddScene(
            "Yard",
            () =>
            {
                var yard = new SceneObject("Yard");
                // The crates share a name on purpose: the first keeps the plain address and the
                // second becomes Crate#2.
                for (int i = 0; i < 2; i++)
                    Solids
                        .Cube("Crate")
                        .Add(new BrekableObjectCreator { FragmentCount = 3 })
                        .Transform.MoveUnder(yard.Transform);
                yard.Add<MeshModifier>();
                yard.Add(
                    new Model
                    {
                        Mesh = MeshBuilder.Make(
                            "Posts",
                            mesh =>
                            {
                                // Both boxes have the same colour, and separating by submesh
                                // yields a single piece.
                                mesh.Box(Vector3.Zero, Vector3.One, Palette.Clay);
                                mesh.Box(new(3, 0, 0), Vector3.One, Palette.Clay);
                            }
                        ),
                    }
                );
            }
        );
        Stage.Author("Yard");
    }

    [Fact]
    public void Commands_are_listed_under_addresses_that_tell_namesakes_apart() =>
        Assert.Equal(
            [
                "Yard: \"Seprate Submeshes\", \"Disconncet Meshes\"",
                "Yard/Crate: \"Create Breakable\"",
                "Yard/Crate#2: \"Create Breakable\"",
            ],
            LevelTools.ListCommands()
        );

    /// <summary>
    /// An address may leave out the root, as Crate#2 does, but the report gives the full path. The
    /// report must match line for line, so an unexpected extra change fails too. Creating the
    /// breakable switches the crate off and does not destroy it.
    /// </summary>
    [Theory]
    [InlineData(
        "Crate#2",
        "Create Breakable",
        "made: Yard/CrateFragmentsparent, and 8 below it",
        "set: Yard/Crate#2: active = False"
    )]
    [InlineData("Yard", "Seprate Submeshes", "made: YardBreakalbe Parent, and 1 below it")]
    [InlineData("Yard", "Disconncet Meshes", "made: YardParent, and 6 below it")]
    public void A_command_reports_what_it_changed(string address, string command, params string[] report) =>
        Assert.Equal(report, LevelTools.RunCommand(address, command));

    /// <summary>
    /// The message has to help the caller on: it repeats the name that was not found, or lists the
    /// commands that the object does have.
    /// </summary>
    [Theory]
    [InlineData("Barrel", "Create Breakable", "no object called \"Barrel\"")]
    [InlineData("Yard/Crate", "Kick", "It has \"Create Breakable\".")]
    public void A_wrong_object_or_command_is_refused_with_the_reason(string address, string command, string reason) =>
        Assert.Contains(
            reason,
            Assert.Throws<ArgumentException>(() => LevelTools.RunCommand(address, command)).Message
        );
}

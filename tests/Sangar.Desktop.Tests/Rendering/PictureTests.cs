/*
 * Draws small scenes in a real window and checks single pixels, triangle counts and graphics
 * objects. Show builds a scene with a sun, a camera and a ground, then draws a first frame; Take
 * runs another frame and reads back its picture; At finds the pixel where a point of the world
 * appears. The camera field ties them together, so Show must come before At. Two tests open their
 * own window instead, for repeated loading and for resizing.
 */
using Project.Scripts.Fractures;
using Sangar.Content;
using Sangar.Content.Screens;
using Sangar.Content.Templates;
using SkiaSharp;

namespace Sangar.Desktop.Tests.Rendering;

[Collection(nameof(VirtualDesktop))]
public sealed class PictureTests : StageTest
{
    /// <summary>
    /// Two units up and looking along positive z, where the tests put their blocks.
    /// </summary>
    static readonly Vector3 Eye = new(0, 2, 0);

    ViewCamera camera = null!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_block_stands_where_the_camera_says_and_takes_its_shadow_with_it_when_hidden(bool isStatic)
    {
        (Vector3 face, Vector3 shaded, Vector3 sunny) = (new(-2, 1, 7.5f), new(-0.3f, 0, 8), new(3, 0, 8));
        SceneObject block = null!;
        using GameWindow window = Show(() => block = Props.Block(new(-2, 0, 8), new(1, 2, 1), Colour.Red, isStatic));
        Model model = block.AllBelow<Model>().Single();

        using SKBitmap before = Take(window);
        // The model stops showing but still casts, unlike the switched-off object below, which
        // loses its shadow as well.
        model.ShowsOnlyShadow = true;
        using SKBitmap shadowOnly = Take(window);
        model.ShowsOnlyShadow = false;
        block.Switch(false);
        using SKBitmap after = Take(window);

        // The point is the middle of the block's near side: 8 - 0.5 = 7.5 deep, and 1 of its 2
        // units high.
        Assert.True(IsRed(At(before, face)));
        // The sun's direction rises 0.6 for each unit to the left. From x = -0.3 a ray meets the
        // block's side at x = -1.5 after 1.2 units, 0.72 up, so it is blocked. From x = 3 it is
        // 2.7 up there, above the top at 2.
        Assert.True(At(before, shaded).Red < At(before, sunny).Red - 40);
        Assert.False(IsRed(At(shadowOnly, face)));
        Assert.True(At(shadowOnly, shaded).Red < At(shadowOnly, sunny).Red - 40);
        Assert.False(IsRed(At(after, face)));
        Assert.True(At(after, shaded).Red > At(after, sunny).Red - 10);
    }

    [Fact]
    public void A_plain_wall_darkens_towards_the_ground_and_glows_beside_a_lamp()
    {
        using GameWindow window = Show(() =>
        {
            Props.Block(new(0, 0, 10), new(16, 5, 1), Colour.Hex(0x909090));
            new SceneObject("Lamp").Add(new Lamp { Range = 4 }).Transform.Position = new(5, 2.5f, 8.5f);
        });

        using SKBitmap picture = Take(window);

        // This point is 8 units along the wall from the lamp, whose range is 4, so it shows the
        // wall without lamplight.
        int middle = At(picture, new(-3, 2.5f, 9.5f)).Red;
        Assert.True(At(picture, new(-3, 0.1f, 9.5f)).Red < middle - 10);
        Assert.True(At(picture, new(5, 2.5f, 9.5f)).Red > middle + 30);
    }

    [Fact]
    public void A_wall_saves_drawing_what_it_hides_but_not_what_shows_through_a_gap_nor_the_hands()
    {
        SceneObject[] behind = [];
        using GameWindow window = Show(() =>
        {
            // Each half is 10 wide and centred 5.1 from the middle, which leaves a gap from -0.1
            // to 0.1.
            foreach (int side in (int[])[-1, 1])
                Props.Block(new(side * 5.1f, 0, 5), new(10, 6, 0.3f), Colour.White);
            Props.Block(new(0, 0, 20), new(1, 3, 1), Colour.Red);
            // It stands behind the wall, 7 deep against 5, but the camera counts its layer as
            // hands, so it must show all the same.
            Props.Block(new(2, 1, 7), Vector3.One, Colour.Red, isStatic: false).Layer = Layer.Hands;
            // Seen from the eye, the block at x = -4 and 20 deep crosses the wall's plane, 5 deep,
            // at x = -1, well behind the left half.
            behind =
            [
                .. Enumerable.Range(0, 5).Select(i => Props.Block(new(-4 - i, 0, 20), Vector3.One / 2, Colour.Blue)),
            ];
        });

        using SKBitmap picture = Take(window);
        int triangles = window.Triangles;
        // If the hidden blocks were already left out, switching them off cannot change the number
        // of triangles.
        Array.ForEach(behind, block => block.Switch(false));
        window.Draw();
        window.Draw();

        Assert.True(IsRed(At(picture, new(0, 2, 19.5f))));
        Assert.True(IsRed(At(picture, new(2, 1.5f, 6.5f))));
        Assert.Equal(triangles, window.Triangles);
    }

    [Fact]
    public void Layer_culling_and_the_detail_bias_each_bring_the_horizon_in()
    {
        (Vector3 clutter, Vector3 small) = (new(-3, 1, 29.5f), new(3, 2.15f, 49.85f));
        using GameWindow window = Show(() =>
        {
            Props.Block(new(-3, 0, 30), new(1, 2, 1), Colour.Red).Layer = Layer.Clutter;
            // This block is not on the clutter layer, so the distance set for that layer does not
            // reach it; the detail bias has to remove it.
            Props.Block(new(3, 2, 50), Vector3.One * 0.3f, Colour.Red);
        });
        LayerCulling culling = camera.Owner.Add<LayerCulling>();
        // The clutter, about 30 away, lies within 40 but beyond the 20 that a multiplier of one
        // half leaves.
        culling.Distances[Layer.Clutter] = 40;

        using SKBitmap far = Take(window);
        (culling.Multiplier, Display.DetailBias) = (0.5f, 0.2f);
        using SKBitmap near = Take(window);

        Assert.All([clutter, small], point => Assert.True(IsRed(At(far, point)) && !IsRed(At(near, point))));
    }

    [Fact]
    public void Walls_cut_into_chunks_show_none_of_their_cut_faces_while_whole()
    {
        // A hole is a pixel here and there, so there are several walls; at this distance they fill the picture's width.
        const float Far = 16;
        // Walls 4 wide at steps of 4.4 leave gaps of 0.4 between them, which the search below must
        // not enter.
        float[] middles = [-11, -6.6f, -2.2f, 2.2f, 6.6f, 11];
        var cut = new Material("Cut", new Paint(Colour.Hex(0xff00ff), Glow: 1));
        using GameWindow window = Show(() =>
        {
            foreach (float x in middles)
                Breakables.Wall(new(x, 0, Far), yaw: 0, size: new(4, 3, 0.4f));
        });
        // The second material of each chunk becomes a glowing magenta that nothing else in the
        // scene has, so any such pixel is a cut face showing.
        foreach (ChunkNode chunk in World.All<ChunkNode>())
            chunk.Owner.Require<Model>().Materials[1] = cut;

        using SKBitmap picture = Take(window);

        List<(int X, int Y)> holes = [];
        foreach (float x in middles)
        {
            // The near side is at 16 - 0.4 / 2 = 15.8. The corners lie 0.1 inside the wall's
            // outline, so its outer edges are not searched.
            Vector3 from = camera.WorldToScreen(new(x - 1.9f, 0.1f, Far - 0.2f));
            Vector3 to = camera.WorldToScreen(new(x + 1.9f, 2.9f, Far - 0.2f));
            // Screen heights count up from the bottom and bitmap rows down from the top, so the
            // wall's upper corner gives the first row.
            for (int column = (int)from.X; column < to.X; column++)
            for (int row = picture.Height - (int)to.Y; row < picture.Height - from.Y; row++)
                if (picture.GetPixel(column, row) is { Red: > 200, Green: < 120, Blue: > 200 })
                    holes.Add((column, row));
        }
        Assert.Empty(holes);
    }

    [Fact]
    public void Loading_scenes_again_and_again_leaves_no_graphics_objects_behind()
    {
        using var window = new GameWindow(Stage);
        List<int> counts = [];

        for (int load = 0; load < 4; load++)
        {
            Stage.Open("Workshop");
            Stage.RunFrame(window.Draw);
            // Counted after a drawn frame, when the scene's own graphics objects are in use.
            counts.Add(window.GraphicsObjects);
        }

        // One distinct count over four loads means that each load released as much as it made.
        Assert.Single(counts.Distinct());
    }

    [Fact]
    public void A_picture_fills_the_window_that_was_resized_while_its_frame_ran()
    {
        // A white sheet over the whole window makes any part that the picture misses stand out.
        Open(() => Kit.Screen("Screen").Image("Sheet", Widget.Filling(), Shapes.Bar, Colour.White));
        using var window = new GameWindow(Stage);
        string id = VirtualDesktop.Do("search --sync --name ^Sangar$");
        Stage.RunFrame(window.Draw);
        window.Show();
        window.Poll();

        // Building a scene takes seconds after the window was last looked at; a player may resize it meanwhile.
        VirtualDesktop.Do($"windowsize --sync {id} 600 1000");
        // No poll comes between the resize and this frame, so the drawing must find the new size
        // for itself.
        Stage.RunFrame(window.Draw);
        window.Show();
        window.Finish();

        // The window now reaches below the display, where it cannot be read, so the lowest point stands well up.
        Assert.All(
            [990, 800, 600, 400, 200],
            height => Assert.True(WindowPicture.ColourAt(id, new(300, height)) is { R: > 0.9f, B: > 0.9f }, $"{height}")
        );
    }

    /// <summary>
    /// Red must beat green by more than 40, so white and grey fail: 144 against 144 is no lead.
    /// Blue is not looked at.
    /// </summary>
    static bool IsRed(SKColor pixel) => pixel.Red > pixel.Green + 40;

    /// <summary>
    /// The caller owns the window and must dispose of it.
    /// </summary>
    GameWindow Show(Action build)
    {
        Open(() =>
        {
            new SceneObject("Sky").Add(new Atmosphere { TowardsSun = Vector3.Normalize(new(-1, 0.6f, 0.05f)) });
            camera = new SceneObject("Eye").Add(new ViewCamera { HandLayers = LayerSet.Of(Layer.Hands) });
            camera.Transform.Position = Eye;
            Props.Ground();
            build();
        });
        var window = new GameWindow(Stage);
        Stage.RunFrame(window.Draw);
        return window;
    }

    /// <summary>
    /// Every call runs a fresh frame, so changes made since the last picture are in it. The file is
    /// overwritten each time, but the decoded bitmaps stay apart.
    /// </summary>
    SKBitmap Take(GameWindow window)
    {
        string path = Path.Combine(Folder, "picture.png");
        Stage.RunFrame(window.Draw);
        window.SavePicture(path);
        return SKBitmap.Decode(path);
    }

    /// <summary>
    /// The point must be in the camera's view. Its height is turned over for the bitmap: 100 up in
    /// a picture 720 high is row 620.
    /// </summary>
    SKColor At(SKBitmap picture, Vector3 point)
    {
        Vector3 pixel = camera.WorldToScreen(point);
        return picture.GetPixel((int)pixel.X, (int)(picture.Height - pixel.Y));
    }
}

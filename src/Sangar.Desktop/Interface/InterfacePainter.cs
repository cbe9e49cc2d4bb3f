/*
 * Turns the visuals gathered from the overlays into textured quads. Paint skips what cannot be
 * seen, then AddImage or AddText gets a texture from a cache, which draws it if it has none for
 * that key, and queues quads in the batch. The pixel size is part of a picture's key, so a picture
 * shown at a new size may need a new texture. Nothing reaches the frame until the batch is drawn
 * at the end of Paint.
 */
using Sangar.Desktop.Text;
using Gpu = Sangar.Desktop.Rendering.Gpu;

namespace Sangar.Desktop.Interface;

/// <summary>
/// Draws every overlay over the bound frame, at the window's own resolution. Each picture and text is drawn once, at
/// the size at which it is shown, and from then on costs a quad.
/// </summary>
sealed class InterfacePainter : IDisposable
{
    /// <summary>
    /// Half a step of an 8-bit channel: anything fainter would round to nothing.
    /// </summary>
    const float LeastAlpha = 0.5f / 255;
    /// <summary>
    /// Limits each side of a picture's texture; a larger picture is stretched by its quad.
    /// </summary>
    const float MostPixels = 2048;

    // A line that is being typed leaves a texture behind in every frame, so texts are let go sooner.
    const int PicturesKeptForPaints = 1200;
    const int TextsKeptForPaints = 60;

    readonly FontLibrary fonts = new();
    readonly List<Visual> visuals = [];
    readonly QuadBatch quads;
    readonly TextureCache<(Picture Picture, Vector2 Pixels)> pictures;
    readonly TextureCache<TextBlock> texts;

    public InterfacePainter(Gpu gpu)
    {
        quads = new QuadBatch(gpu);
        pictures = new(gpu, PicturesKeptForPaints, key => Bitmaps.Of(key.Picture, key.Pixels));
        texts = new(gpu, TextsKeptForPaints, block => block.Draw(fonts));
    }

    public void Paint()
    {
        Overlay.Gather(visuals);
        foreach (Visual visual in visuals)
        {
            Colour tint = visual.Colour with { A = Scalar.ClampUnit(visual.Alpha) * visual.Widget.OpacityInForce };
            if (tint.A < LeastAlpha)
                continue;
            Placement placement = visual.Widget.Placement;
            if (placement.Size is not { X: > 0, Y: > 0 })
                continue;
            if (visual is ImageBox { Picture: { } picture, Fill: > 0 } image)
                AddImage(image, picture, placement, tint);
            else if (visual is Label { Text.Length: > 0 } label)
                AddText(label, placement, tint);
        }
        // The queued quads name their textures, so they are drawn before the caches end the paint.
        quads.Draw();
        pictures.EndPaint();
        texts.EndPaint();
    }

    public void ForgetScene()
    {
        pictures.Clear();
        texts.Clear();
    }

    public void Dispose() => fonts.Dispose();

    /// <summary>The same place with a size of whole pixels and its edges between them, so that nothing is blurred.</summary>
    static Placement Snapped(Placement placement, Vector2 pixels)
    {
        placement = placement with { Size = pixels / Overlay.Scale };
        // Turned or separately scaled visuals have edges that do not follow the pixel grid, so
        // their centre is left alone.
        if (placement.Angle != 0 || placement.Scale != Overlay.Scale)
            return placement;
        // The corner is rounded and not the centre, as an odd size has its centre on a half pixel:
        // centre 100.3 with 51 pixels gives a corner at 75 and a centre at 100.5.
        return placement with { Centre = Vector2.Round(placement.Centre - pixels / 2) + pixels / 2 };
    }

    static Vector2 InPixels(Vector2 size) => Vector2.Max(Vector2.Round(size * Overlay.Scale), Vector2.One);

    void AddText(Label label, Placement placement, Colour tint)
    {
        var block = TextBlock.Of(label, placement.Size, Overlay.Scale);
        (uint texture, Vector2 pixels) = texts.Get(block);
        // The part of the room's width that the text fills without its padding. With a share of
        // 0.25, a Side of 0 centres the text at 0.125, against the left edge, and a Side of 1 at
        // 0.875, against the right.
        float share = (pixels.X - 2 * block.Padding) / block.Room.X;
        Vector2 centre = placement.PointAt(new Vector2(share / 2 + (1 - share) * block.Side, 0.5f));
        quads.Add(texture, Snapped(placement with { Centre = centre }, pixels), Patch.Whole, Patch.Whole, tint);
    }

    void AddImage(ImageBox image, Picture picture, Placement placement, Colour tint)
    {
        Vector2 room = placement.Size / picture.Size;
        // Keeping its shape, a 100 by 50 picture in a space of 300 by 100 takes the smaller ratio,
        // 2, and is shown at 200 by 100.
        Vector2 size = image.KeepsShape ? picture.Size * MathF.Min(room.X, room.Y) : placement.Size;
        Vector2 pixels = InPixels(size);
        // Shaded and bordered pictures are drawn at a size that does not depend on the space they
        // fill, so one texture serves when they are stretched.
        Vector2 wanted =
            picture.Shading is not null ? picture.Size
            : picture.Border > 0 ? InPixels(picture.Size)
            : pixels;
        (uint texture, Vector2 texels) = pictures.Get((picture, Vector2.Min(wanted, new Vector2(MostPixels))));

        float border = MathF.Round(picture.Border * Overlay.Scale);
        // The same border as a share of the shown size and of the texture: 16 pixels are 0.1 of
        // 160 shown, but 0.25 of 64 texels. The cap of a half keeps opposite rims from
        // overlapping.
        Vector2 rim = Vector2.Min(new Vector2(border) / pixels, new Vector2(0.5f));
        Vector2 textureRim = Vector2.Min(new Vector2(border) / texels, new Vector2(0.5f));
        placement = Snapped(placement, pixels);
        for (int slice = 0; slice < Patch.Slices; slice++)
        {
            Patch area = Patch.Slice(slice, rim);
            // Fill uncovers the image from its right edge. At a Fill of 0.6, a slice from 0.1 to
            // 0.9 loses the left 0.375 of itself, and one that ends at 0.1 is skipped. An empty
            // slice divides by zero, which is harmless in floats because IsEmpty then drops it.
            float hidden = (1 - image.Fill - area.Min.X) / (area.Max.X - area.Min.X);
            if (!area.IsEmpty && hidden < 1)
                quads.Add(
                    texture,
                    placement,
                    area.WithoutLeft(hidden),
                    Patch.Slice(slice, textureRim).WithoutLeft(hidden),
                    tint
                );
        }
    }
}

/*
 * Draws the advert posters in code, as shapes and path strings laid over one another. Tea, Doogh
 * and Carpet each start from Sky, which creates the Picture, and pass it down a chain of helpers
 * that draw on that same instance and return it. The order of the chain is the order of depth:
 * what is drawn later covers what came before, so backdrops come first and props after them.
 * Coordinates are board units with y running downwards.
 */
using static System.FormattableString;

namespace Sangar.Content.Adverts;

/// <summary>The pictures of the house adverts, each on a board of 640 by 400.</summary>
static class Posters
{
    /// <summary>
    /// AdvertViews sizes its card from these two. The path strings carry 640 and 400 as literals,
    /// so a change here does not rescale the drawings.
    /// </summary>
    public const float Width = 640;
    public const float Height = 400;

    static readonly Colour Gold = Colour.Hex(0xf2bd4b);
    static readonly Colour China = Colour.Hex(0xfff7e8);
    static readonly Colour Crimson = Colour.Hex(0xb92f2a);
    static readonly Colour Glass = Colour.White with { A = 0.55f };
    static readonly Ink Steam = Ink.Line(Colour.White with { A = 0.75f }, width: 6) with { Blur = 1.5f };
    /// <summary>
    /// Drawn first by each prop that uses it, so that the prop stands on top of it.
    /// </summary>
    static readonly Ink Shadow = new(Colour.Black with { A = 0.35f }) { Blur = 7 };

    /// <summary>A china teapot and a glass of tea, before a desert sunrise.</summary>
    public static Picture Tea() =>
        Sky(top: Colour.Hex(0xd9562b), bottom: Colour.Hex(0xfbc15e))
            .Rays(x: 330, y: 250)
            .Circle(Colour.Hex(0xffc94f), x: 330, y: 215, radius: 135)
            .Path(Colour.Hex(0xcf6a34), "M0 262 Q110 205 240 268 T470 255 T640 238 V400 H0 Z")
            .Rectangle(Colour.Hex(0x6d1b1a), x: 0, y: 312, Width, height: 88)
            .Rectangle(Gold, x: 0, y: 312, Width, height: 4)
            .Diamonds(Gold with { A = 0.6f }, y: 382)
            .Teapot()
            .TeaGlass();

    /// <summary>A cold bottle and a sprig of mint, before snowy peaks.</summary>
    public static Picture Doogh() =>
        Sky(top: Colour.Hex(0x2f9cc4), bottom: Colour.Hex(0xd8f4f0))
            .Rays(x: 320, y: 230)
            .Path(Colour.Hex(0x5b93b8), "M-30 330 L125 110 L235 255 L330 190 L395 240 L510 80 L690 330 Z")
            .Path(Colour.Hex(0x44789f), "M125 110 L235 255 L190 330 L140 220 Z M510 80 L690 330 H560 L528 200 Z")
            .Path(Colour.White, "M125 110 L174 175 L146 164 L128 192 L110 162 L78 177 Z")
            .Path(Colour.White, "M510 80 L570 163 L538 150 L516 184 L492 148 L448 166 Z")
            .Path(Colour.Hex(0x3c9c6b), "M0 305 Q150 262 320 312 T640 292 V400 H0 Z")
            .Path(Colour.Hex(0x22795a), "M0 352 Q200 312 380 346 T640 338 V400 H0 Z")
            .Bottle()
            .Leaf(x: 392, y: 368, reach: new(78, -62))
            .Leaf(x: 392, y: 368, reach: new(104, 2))
            .Leaf(x: 250, y: 370, reach: new(-86, -36));

    /// <summary>A carpet in flight over the domes of a town at night.</summary>
    public static Picture Carpet() =>
        Sky(top: Colour.Hex(0x171545), bottom: Colour.Hex(0xa5528f))
            .Stars()
            .Circle(new Ink(China with { A = 0.45f }) { Blur = 22 }, x: 500, y: 98, radius: 72)
            .Circle(China, x: 500, y: 98, radius: 54)
            .Skyline()
            .Path(
                Ink.Line(China with { A = 0.45f }, width: 4),
                "M18 196 Q60 180 104 186 M6 232 Q40 220 78 224 M44 160 Q90 142 140 150"
            )
            .Path(
                Ink.Line(Gold, width: 4),
                "M203 139 l-22 -5 M183 160 l-22 -5 M163 182 l-22 -5 M143 204 l-22 -5 M123 226 l-22 -5 M104 248 l-22 -5"
            )
            .Path(
                Ink.Line(Gold, width: 4),
                "M556 162 l22 -7 M538 184 l22 -7 M519 207 l22 -7 M501 229 l22 -7 M483 251 l22 -7 M464 273 l22 -7"
            )
            .Path(Colour.Hex(0x5e1420), "M100 250 C220 205 330 330 460 275 v11 C330 341 220 216 100 261 Z")
            .Path(Crimson, "M205 135 C320 92 430 212 560 158 L460 275 C330 330 220 205 100 250 Z")
            .Path(Ink.Line(Gold, width: 5), "M213 148 C318 114 418 218 526 181 L451 265 C335 308 232 200 135 229 Z")
            .Path(Colour.Hex(0x1d2a66), "M226 160 C318 138 408 224 494 202 L443 254 C340 286 246 196 172 212 Z")
            .Path(Gold, "M246 190 Q310 180 362 178 Q382 210 424 232 Q350 238 302 230 Q284 204 246 190 Z")
            .Path(Colour.Hex(0x27a7a2), "M288 198 L352 191 L382 222 L312 219 Z")
            .Circle(Crimson, x: 334, y: 207, radius: 8);

    /// <summary>
    /// Fakes a gradient with 50 flat bands, each starting 400 / 50 = 8 units below the last. Each
    /// rectangle is a full board high, and the next one covers all but its top 8 units, so no seam
    /// can open between bands. This works only from the top down. The factor 1.25 makes the blend
    /// reach the bottom colour early: at band 40, y = 320, the share is 1.25 * 40 / 50 = 1.
    /// </summary>
    static Picture Sky(Colour top, Colour bottom)
    {
        const int Bands = 50;
        Picture sky = new(Width, Height);
        for (int band = 0; band < Bands; band++)
            sky.Rectangle(
                Colour.Blend(top, bottom, 1.25f * band / Bands),
                x: 0,
                y: band * Height / Bands,
                Width,
                Height
            );
        return sky;
    }

    /// <summary>
    /// Fans 14 faint wedges out from a point. A step is 360 / 14, about 25.7 degrees, and each
    /// wedge fills half of it, so light and gap are equally wide. The wedges are 640 long, while
    /// the farthest corner from the centres in use is about 414 away, so their outer ends fall
    /// beyond the board.
    /// </summary>
    static Picture Rays(this Picture picture, float x, float y)
    {
        const int Count = 14;
        Colour light = Colour.White with { A = 0.11f };
        for (int ray = 0; ray < Count; ray++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * ray / Count);
            (float nextSin, float nextCos) = MathF.SinCos(MathF.Tau * (ray + 0.5f) / Count);
            // Path data needs a point as its decimal sign, which the current culture may not use;
            // hence Invariant here and in the other computed paths.
            picture.Path(
                light,
                Invariant(
                    $"M{x} {y} L{x + Width * cos} {y + Width * sin} L{x + Width * nextCos} {y + Width * nextSin} Z"
                )
            );
        }
        return picture;
    }

    static Picture Diamonds(this Picture picture, Ink ink, float y)
    {
        // Each diamond is 16 wide and y marks its middle. The last of the 20 starts at 8 + 19 * 32
        // = 616 and ends at 632, which leaves the same margin of 8 on the right as on the left.
        for (float x = 8; x < Width; x += 32)
            picture.Path(ink, Invariant($"M{x} {y} l8 -8 l8 8 l-8 8 Z"));
        return picture;
    }

    /// <summary>
    /// The handle and the spout come before the body, which then hides their inner ends. The gold
    /// bar at y 158 to 168 covers the join between the lid, which ends at 162, and the body, which
    /// starts at 164. In the medallion, a crimson circle of radius 48 on a gold one of 54 leaves a
    /// gold ring 6 wide.
    /// </summary>
    static Picture Teapot(this Picture picture) =>
        picture
            .Rectangle(Shadow, x: 160, y: 334, width: 200, height: 20, radius: 10)
            .Path(Ink.Line(China.Shaded(0.92f), width: 17), "M178 200 C92 168 84 292 176 290")
            .Path(China.Shaded(0.92f), "M335 296 C398 290 384 222 424 182 L404 172 C362 198 376 238 332 236 Z")
            .Rectangle(Gold, x: 205, y: 326, width: 110, height: 18, radius: 7)
            .Path(China, "M212 164 C138 196 138 306 212 332 H308 C382 306 382 196 308 164 Z")
            .Path(China.Shaded(0.9f), "M212 164 C138 196 138 306 212 332 H238 C168 300 166 206 222 164 Z")
            .Path(Crimson, "M212 162 Q260 106 308 162 Z")
            .Rectangle(Gold, x: 203, y: 158, width: 114, height: 10, radius: 5)
            .Circle(Gold, x: 260, y: 126, radius: 12)
            .Circle(Gold, x: 266, y: 250, radius: 54)
            .Circle(Crimson, x: 266, y: 250, radius: 48)
            .Path(China, "M256 284 C226 272 228 234 256 228 C272 225 280 222 276 212 C308 232 300 288 256 284 Z")
            .Circle(Gold, x: 262, y: 257, radius: 13);

    /// <summary>
    /// The glass is partly transparent, so the saucer and the backdrop show through it. The opaque
    /// tea goes on after it with a slightly smaller outline, and its surface at y 238 lies 22 below
    /// the gilt rim at 216.
    /// </summary>
    static Picture TeaGlass(this Picture picture) =>
        picture
            .Rectangle(Shadow, x: 416, y: 344, width: 140, height: 14, radius: 7)
            .Path(China, "M404 332 H568 Q548 354 486 354 Q424 354 404 332 Z")
            .Path(Glass, "M446 216 Q470 268 456 298 Q444 334 468 338 H504 Q528 334 516 298 Q502 268 526 216 Z")
            .Path(
                Colour.Hex(0xa5300c),
                "M458 238 Q472 272 460 300 Q450 330 470 333 H502 Q522 330 512 300 Q500 272 514 238 Z"
            )
            .Path(Ink.Line(Colour.Hex(0xf59a3c), width: 5), "M502 250 Q494 276 503 304 Q507 318 499 323")
            .Path(Ink.Line(Gold, width: 5), "M446 216 H526")
            .Rectangle(Colour.White, x: 530, y: 313, width: 22, height: 20, radius: 3)
            .Path(Steam, "M474 198 C452 170 494 156 472 122 M500 196 C482 166 524 146 500 100");

    /// <summary>
    /// The shaded strip repeats the left edge of the white body point for point, so the two paths
    /// must be changed together. The label spans x 256 to 384, the exact width of the body, and
    /// fits because the sides are straight from y 190 to 348. The stopper reaches down to 62 and so
    /// hides the open neck at 56.
    /// </summary>
    static Picture Bottle(this Picture picture) =>
        picture
            .Rectangle(Shadow, x: 245, y: 358, width: 150, height: 20, radius: 10)
            .Path(
                Colour.White,
                "M298 56 V92 C298 132 256 142 256 190 V348 Q256 372 280 372 H360 Q384 372 384 348 V190 C384 142 342 132 342 92 V56 Z"
            )
            .Path(
                Colour.Hex(0xd3e8ee),
                "M298 56 V92 C298 132 256 142 256 190 V348 Q256 372 280 372 H290 Q276 366 276 346 V192 C276 146 308 134 308 92 V56 Z"
            )
            .Rectangle(Colour.Hex(0x22795a), x: 292, y: 34, width: 56, height: 28, radius: 6)
            .Rectangle(Colour.Hex(0x12616e), x: 256, y: 208, width: 128, height: 112)
            .Path(Ink.Line(Gold, width: 4), "M258 216 H382 M258 312 H382")
            .Path(Colour.White, "M274 294 L308 244 L326 268 L340 254 L368 294 Z")
            .Circle(Gold, x: 354, y: 238, radius: 9)
            .Circle(Colour.Hex(0xb4dcea), x: 350, y: 178, radius: 6)
            .Circle(Colour.Hex(0xb4dcea), x: 328, y: 148, radius: 4)
            .Circle(Colour.Hex(0xb4dcea), x: 356, y: 344, radius: 5);

    /// <summary>
    /// Draws a leaf from its stem at (x, y) to a tip at the stem plus reach, with one curve out and
    /// another back.
    /// </summary>
    static Picture Leaf(this Picture picture, float x, float y, Vector2 reach)
    {
        // At right angles to reach, and 0.42 as long. A quadratic curve bulges by half the offset
        // of its control point, so the two sides together make the leaf 0.42 as wide as it is
        // long. For a reach of (104, 2), across is (0.84, -43.68).
        Vector2 across = new Vector2(reach.Y, -reach.X) * 0.42f;
        (Vector2 left, Vector2 right) = (reach * 0.4f + across, reach * 0.4f - across);
        // The small q counts from the stem, but once the pen is at the tip the way back uses a
        // capital Q with absolute points, hence the added x and y. The vein stops at 0.8 of the
        // reach, short of the tip.
        return picture
            .Path(
                Colour.Hex(0x8bd45f),
                Invariant($"M{x} {y} q{left.X} {left.Y} {reach.X} {reach.Y} Q{x + right.X} {y + right.Y} {x} {y} Z")
            )
            .Path(
                Ink.Line(Colour.Hex(0x3c9c4b), width: 2.5f),
                Invariant($"M{x} {y} l{reach.X * 0.8f} {reach.Y * 0.8f}")
            );
    }

    static Picture Stars(this Picture picture)
    {
        // A fixed seed repeats the same sky at each run. Every star takes its x, y and radius from
        // the generator in that order, so one more draw, or another order, moves the stars that
        // follow.
        Random sky = new(1001);
        Colour starlight = China with { A = 0.8f };
        // The stars keep to the upper 260 units, and their radii run from 0.6 to just under 2.
        for (int star = 0; star < 70; star++)
            picture.Circle(starlight, x: sky.Next(640), y: sky.Next(260), radius: 0.6f + sky.NextSingle() * 1.4f);
        return picture;
    }

    static Picture Skyline(this Picture picture)
    {
        Colour night = Colour.Hex(0x1a1440);
        picture
            .Path(night, "M0 400 V352 H46 V338 H92 V360 H250 V346 H316 V364 H380 V342 H440 V356 H640 V400 Z")
            .Path(night, "M120 362 C96 322 150 310 166 286 C182 310 236 322 212 362 Z")
            .Path(night, "M510 358 C492 326 534 316 546 298 C558 316 600 326 582 358 Z")
            .Path(
                night,
                "M228 362 V304 h-4 v-8 h5 l6 -18 l6 18 h5 v8 h-4 V362 Z M604 358 V284 h-4 v-8 h5 l6 -18 l6 18 h5 v8 h-4 V358 Z"
            );
        // Lit windows, 47 apart. The remainder x % 3 goes 1, 0, 2 and repeats, so their tops lie
        // at 374, 370 and 378 in turn. All are below 364, the lowest roof line, and so inside the
        // silhouette. The last starts at 633 and ends at the board's edge, 640.
        for (float x = 22; x < Width; x += 47)
            picture.Rectangle(Gold, x, y: 370 + x % 3 * 4, width: 7, height: 12, radius: 3);
        return picture;
    }
}

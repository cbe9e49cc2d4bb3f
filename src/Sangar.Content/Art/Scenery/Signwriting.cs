/*
 * Turns a word into flat strokes on a mesh of its own, hung as a child of the piece. Draw looks up
 * a Glyph for each letter by GlyphOf, then moves a pen from right to left and draws each pair of
 * neighbouring points as one Stroke. Glyph points are in cells, with x leftwards from the letter's
 * right edge and y up from the baseline; one scale turns cells into metres.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>
/// Writes Persian words in straight strokes, as on a neon sign. It knows only the letters that signs need.
/// </summary>
public static class Signwriting
{
    /// <summary>Glyphs are drawn on a grid whose x runs leftwards. A line of writing is this many cells high.</summary>
    const float LineCells = 6;
    const float StrokeCells = 0.7f;
    /// <summary>
    /// Added to the advance of letters that do not join the next one.
    /// </summary>
    const float GapCells = 1.3f;

    static readonly Vector2[] Stem = [new(0, 0), new(0, 3.8f)];
    static readonly Vector2[] Hook = [new(1.1f, 2.1f), new(0, 0.9f), new(0, 0), new(2, 0)];
    static readonly Vector2[] Knot = [new(0, 0), new(0, 2.6f), new(1.5f, 1.8f), new(1.5f, 0.9f), new(0, 0.9f)];
    /// <summary>
    /// The baseline runs to x = 2, which is also the advance of this letter, so it meets the next
    /// letter at that letter's x = 0.
    /// </summary>
    static readonly Vector2[] Tooth = [new(0, 1.6f), new(0, 0), new(2, 0)];
    static readonly Vector2[] Dish = [new(0, 1.6f), new(0, 0), new(4, 0), new(4, 1.6f)];
    static readonly Vector2[] Tail = [new(0, 1.3f), new(0, -0.6f), new(1.3f, -1.6f)];
    /// <summary>
    /// The first point comes again at the end, to close the ring.
    /// </summary>
    static readonly Vector2[] Loop = [new(0, 0), new(0, 1.5f), new(1.4f, 1.5f), new(1.4f, 0), new(0, 0)];
    static readonly Vector2[] Kaf = [new(0, 3.8f), new(2, 2.6f), new(0, 1), new(0, 0), new(3.2f, 0)];

    /// <summary>A word centred on a point of a wall that looks towards -z.</summary>
    /// <remarks>
    /// It is a model of its own, since scenery loses its smallest faces from afar, and a word its dots.
    /// </remarks>
    public static void Write(this Piece piece, string word, Vector3 centre, float height, Paint paint) =>
        piece
            .Root.Child("Sign", centre)
            .Add(
                new Model
                {
                    Mesh = MeshBuilder.Make(word, mesh => Draw(mesh, word, height, paint)),
                    CastsShadow = false,
                }
            );

    static void Draw(MeshBuilder mesh, string word, float height, Paint paint)
    {
        Glyph[] glyphs = [.. word.Select((letter, index) => GlyphOf(letter, isLast: index == word.Length - 1))];
        // Each glyph that can end a word has a gap in its advance, which is taken off here to
        // centre the word. For "گل", (3.2 + 4.1 - 1.3) / 2 = 3, so the writing runs from 3 to -3.
        float pen = (glyphs.Sum(glyph => glyph.Advance) - GapCells) / 2;
        using MeshBuilder.Scope line = mesh.At(-Vectors.Up * (height / LineCells), scale: height / LineCells);
        // Letters come in reading order, so the first is drawn furthest right. Subtracting x turns
        // the leftward grid into the mesh's own x.
        foreach (Glyph glyph in glyphs)
        {
            foreach (Vector2[] stroke in glyph.Strokes)
            foreach ((Vector2 from, Vector2 to) in stroke.Zip(stroke.Skip(1)))
                Stroke(mesh, new(pen - from.X, from.Y, 0), new(pen - to.X, to.Y, 0), paint);
            pen -= glyph.Advance;
        }
    }

    /// <summary>
    /// Letters that join the next have one shape within a word and another at its end; those that
    /// never join use one for both. A letter in a place with no case throws, even if it has a shape
    /// for the other place.
    /// </summary>
    static Glyph GlyphOf(char letter, bool isLast) =>
        (letter, isLast) switch
        {
            ('ا', _) => new(GapCells, Stem),
            ('ب', false) => new(2, Tooth, Dot(0.4f, -1.2f)),
            ('ب', true) => new(4 + GapCells, Dish, Dot(2, -1.2f)),
            ('ت', false) => new(2, Tooth, Dot(-0.2f, 2.7f), Dot(0.8f, 2.7f)),
            ('ن', false) => new(2, Tooth, Dot(0, 2.8f)),
            ('ن', true) => new(2.8f + GapCells, Bowl(stem: 1.3f), Dot(1.4f, 1.6f)),
            ('ل', true) => new(2.8f + GapCells, Bowl(stem: 3.8f)),
            ('ر', _) => new(0.8f + GapCells, Tail),
            ('ز', _) => new(0.8f + GapCells, Tail, Dot(0, 2.5f)),
            ('و', _) => new(1.4f + GapCells, Tail, Loop),
            ('د', _) => new(2 + GapCells, Hook),
            ('ق', false) => new(2.8f, Loop, [new(0, 0), new(2.8f, 0)], Dot(0.2f, 2.7f), Dot(1.2f, 2.7f)),
            ('ه', true) => new(1.5f + GapCells, Knot),
            ('ک', false) => new(3.2f, Kaf),
            ('گ', false) => new(3.2f, Kaf, [new(0.7f, 4.5f), new(2.2f, 3.6f)]),
            _ => throw new ArgumentException($"No sign has \"{letter}\" in that place."),
        };

    static Vector2[] Bowl(float stem) => [new(0, stem), new(0, -1.3f), new(2.8f, -1.3f), new(2.8f, 0.7f)];

    /// <summary>
    /// A dot is a very short stroke, since Stroke needs a direction. Lengthened at both ends it is
    /// 0.64 cells by 0.7, almost a square.
    /// </summary>
    static Vector2[] Dot(float x, float y) => [new(x - 0.04f, y), new(x + 0.04f, y)];

    static void Stroke(MeshBuilder mesh, Vector3 from, Vector3 to, Paint paint)
    {
        Vector3 along = (to - from).Direction() * (StrokeCells / 2);
        // Along is half a stroke long and at right angles to Forward, so across is the same
        // length, in the plane of the wall. Both ends then move out by 0.28 cells, which fills the
        // corners where strokes meet.
        Vector3 across = Vector3.Cross(along, Vectors.Forward);
        (from, to) = (from - along * 0.8f, to + along * 0.8f);
        mesh.FaceTowards(-Vectors.Forward, paint, from - across, from + across, to + across, to - across);
    }

    sealed record Glyph(float Advance, params Vector2[][] Strokes);
}

/*
 * Turns a height function into ground that can be drawn, hit and stood on. The constructor samples
 * the function once, where two sets of grid lines cross, and the other methods read only those
 * stored heights. Lay builds meshes from them tile by tile, while At, Under and Drape find the
 * height between crossings. At and TileMesh must split a cell along the same diagonal, or what At
 * sets down leaves the drawn surface.
 */
namespace Sangar.Content.Art.Scenery;

/// <summary>
/// The ground of a scene: a grid of heights that is fine over the playground and ever coarser out to the horizon.
/// </summary>
public sealed class Terrain
{
    /// <summary>Cells along a tile's side; tiles are what the renderer culls.</summary>
    const int TileCells = 14;

    /// <summary>Each ring of cells outside the playground is this much wider than the last.</summary>
    const float Growth = 1.24f;

    /// <summary>Metres from the playground to where the ground ends.</summary>
    const float Horizon = 520;

    readonly float[] xs;
    readonly float[] zs;
    readonly float[,] heights;
    readonly AxisBox playground;

    public Terrain(AxisBox playground, float cellSize, Func<float, float, float> height)
    {
        this.playground = playground;
        xs = GridLines(playground.Min.X, playground.Max.X, cellSize);
        zs = GridLines(playground.Min.Z, playground.Max.Z, cellSize);
        heights = new float[xs.Length, zs.Length];
        for (int column = 0; column < xs.Length; column++)
        for (int row = 0; row < zs.Length; row++)
            heights[column, row] = height(xs[column], zs[row]);
    }

    /// <summary>The point of the ground, exactly on its triangles, so that nothing put there floats.</summary>
    public Vector3 At(float x, float z)
    {
        (int column, float across) = CellOf(xs, x);
        (int row, float along) = CellOf(zs, z);
        (float near, float far) = (heights[column, row], heights[column + 1, row + 1]);
        // The cell's diagonal runs from near to far, and the larger share tells which triangle
        // holds the point. With near 0, the corner one row on at 1 and far at 3, along 0.75 and
        // across 0.25 give 0 + 1 * 0.75 + 2 * 0.25 = 1.25.
        float y =
            along > across
                ? near + (heights[column, row + 1] - near) * along + (far - heights[column, row + 1]) * across
                : near + (heights[column + 1, row] - near) * across + (far - heights[column + 1, row]) * along;
        return new(x, y, z);
    }

    public Vector3 Under(Vector3 point) => At(point.X, point.Z);

    /// <summary>Puts the ground into the scene, solid wherever the playground is.</summary>
    /// <param name="paint">The look at a point with a normal.</param>
    public void Lay(Substance substance, Func<Vector3, Vector3, Paint> paint)
    {
        var ground = new SceneObject("Ground");
        for (int column = 0; column < xs.Length - 1; column += TileCells)
        for (int row = 0; row < zs.Length - 1; row += TileCells)
        {
            SceneObject tile = ground.Child("Tile");
            Mesh mesh = TileMesh(column, row, paint);
            tile.IsStatic = true;
            tile.Add(new Model { Mesh = mesh });
            // Distance between centres less both half-sizes, so a value above zero on x or z means
            // the tile lies clear of the playground. A tile that just touches it still becomes
            // solid.
            Vector3 gap =
                Vector3.Abs(mesh.Bounds.Centre - playground.Centre) - mesh.Bounds.Extents - playground.Extents;
            if (gap.X > 0 || gap.Z > 0)
                continue;
            tile.Tag = Tags.Ground;
            tile.Add(new Collider { Form = new Form.Triangles(mesh) });
            tile.MadeOf(substance);
        }
    }

    /// <summary>The two ruts that wheels have left along a road.</summary>
    public void DrapeRuts(Outline road, float width, Paint middle, Paint edges)
    {
        const float HalfAxle = 0.85f;
        Drape(road, -HalfAxle, width, middle, edges);
        Drape(road, HalfAxle, width, middle, edges);
    }

    /// <summary>A strip that lies on the ground along a line, <paramref name="offset"/> metres to its right.</summary>
    public void Drape(Outline line, float offset, float width, Paint middle, Paint edges)
    {
        const float Lift = 0.02f;
        var mesh = new MeshBuilder("Track");
        int[]? last = null;
        foreach ((Vector3 point, Vector3 heading) in line.Walk(spacing: 1))
        {
            Vector3 right = Vector3.Cross(Vectors.Up, heading);
            // An offset of 0.85 and a width of 0.4 put the vertices 0.65, 0.85 and 1.05 m to the
            // right. Each takes its own ground height, so the strip follows a side slope.
            int Across(int side) =>
                mesh.Vertex(
                    Under(point + right * (offset + side * width / 2)) + Vectors.Up * Lift,
                    Vectors.Up,
                    side == 0 ? middle : edges
                );

            int[] row = [Across(-1), Across(0), Across(1)];
            for (int strip = 0; last is not null && strip < 2; strip++)
                mesh.Quad(last[strip], row[strip], row[strip + 1], last[strip + 1]);
            last = row;
        }
        new SceneObject("Track") { IsStatic = true }.Add(new Model { Mesh = mesh.Build(), CastsShadow = false });
    }

    Mesh TileMesh(int firstColumn, int firstRow, Func<Vector3, Vector3, Paint> paint)
    {
        int columns = Math.Min(TileCells, xs.Length - 1 - firstColumn);
        int rows = Math.Min(TileCells, zs.Length - 1 - firstRow);
        List<(Vector3 Point, Vector3 Normal)> corners = [];
        List<int> triangles = [];
        for (int column = 0; column <= columns; column++)
        for (int row = 0; row <= rows; row++)
        {
            (int here, int beside) = (corners.Count, corners.Count + rows + 1);
            // Corners go in column by column, so the same row of the next column is rows + 1
            // places on. Neighbouring tiles repeat their border corners with equal normals, and
            // the shading runs on across the seam.
            corners.Add((Corner(firstColumn + column, firstRow + row), Normal(firstColumn + column, firstRow + row)));
            if (column < columns && row < rows)
                triangles.AddRange(here, here + 1, beside + 1, here, beside + 1, beside);
        }
        return new Mesh(
            [.. corners.Select(corner => corner.Point)],
            [.. corners.Select(corner => corner.Normal)],
            [.. corners.Select(corner => new Vector2(corner.Point.Z, corner.Point.X))],
            [.. triangles]
        )
        {
            Name = "Ground",
            Paints = [.. corners.Select(corner => paint(corner.Point, corner.Normal))],
        };
    }

    /// <summary>
    /// The clamp lets Normal ask one step beyond the grid: at the rim it gets the rim corner itself
    /// and measures the slope over one cell instead of two.
    /// </summary>
    Vector3 Corner(int column, int row)
    {
        (column, row) = (Math.Clamp(column, 0, xs.Length - 1), Math.Clamp(row, 0, zs.Length - 1));
        return new(xs[column], heights[column, row], zs[row]);
    }

    /// <summary>
    /// The order of the cross product matters: on flat ground z cross x gives (0, 1, 0), and
    /// swapping them would point down.
    /// </summary>
    Vector3 Normal(int column, int row) =>
        Vector3.Normalize(
            Vector3.Cross(
                Corner(column, row + 1) - Corner(column, row - 1),
                Corner(column + 1, row) - Corner(column - 1, row)
            )
        );

    static float[] GridLines(float min, float max, float cellSize)
    {
        int cells = (int)MathF.Ceiling((max - min) / cellSize);
        List<float> lines = [.. Enumerable.Range(0, cells + 1).Select(i => min + i * cellSize)];
        // Testing the low end is enough, as both ends grow by equal widths. From 0 to 10 with
        // cells of 4, the even lines are 0, 4, 8 and 12, and the first ring adds -4.96 and 16.96.
        for (float width = cellSize * Growth; lines[0] > min - Horizon; width *= Growth)
            lines = [lines[0] - width, .. lines, lines[^1] + width];
        return [.. lines];
    }

    static (int Index, float Share) CellOf(float[] lines, float value)
    {
        int found = Array.BinarySearch(lines, value);
        // A miss returns the complement of the next larger line's index: among 0, 4, 8 and 12, the
        // value 5 gives ~2, so cell 1 and share 0.25. The clamp keeps index + 1 valid; beyond the
        // grid the share leaves 0 to 1 and the edge cell's slope carries on.
        int index = Math.Clamp(found < 0 ? ~found - 1 : found, 0, lines.Length - 2);
        return (index, (value - lines[index]) / (lines[index + 1] - lines[index]));
    }
}

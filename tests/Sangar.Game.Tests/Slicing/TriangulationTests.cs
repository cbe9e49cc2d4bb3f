/*
 * Checks the triangulators on small flat outlines, and the test for meeting segments. Points,
 * edges and triangles are written as digits that index the outline, so "201" is a triangle with
 * corners 2, 0 and 1.
 */
using Sangar.Game.Slicing;

namespace Sangar.Game.Tests.Slicing;

public sealed class TriangulationTests
{
    /// <summary>
    /// The order of the points matters, since the digits in the cases below refer to it.
    /// </summary>
    static readonly Dictionary<string, Vector2[]> Outlines = new()
    {
        ["triangle"] = [new(0, 0), new(1, 0), new(0, 1)],
        ["square"] = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        ["L"] = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)],
        ["shallow dent"] = [new(0, 0), new(10, 0), new(5, -0.02f), new(4, -3)],
        ["deeper dent"] = [new(0, 0), new(10, 0), new(5, -0.05f), new(4, -3)],
    };

    /// <summary>
    /// An edge runs from its first digit to its second and keeps what is on its left, so the
    /// square's edges reversed keep nothing. The plain L includes triangle 432, which fills its
    /// notch; its edges remove that, and the same edges reversed leave only that. Edge 13 forces
    /// the square's other diagonal. A dent of 0.02 gets no triangle to fill it, but one of 0.05
    /// does.
    /// </summary>
    [Theory]
    [InlineData("triangle", "", "201")]
    [InlineData("square", "", "201 302")]
    [InlineData("L", "", "312 013 432 503 453")]
    [InlineData("shallow dent", "", "312 320")]
    [InlineData("deeper dent", "", "312 210 320")]
    [InlineData("square", "01 12 23 30", "201 302")]
    [InlineData("square", "10 21 32 03", "")]
    [InlineData("square", "01 12 23 30 13", "123 130")]
    [InlineData("square", "22", "")]
    [InlineData("L", "01 12 23 34 45 50", "312 013 503 453")]
    [InlineData("L", "10 21 32 43 54 05", "432")]
    public void The_triangles_are_those_on_the_inner_side_of_the_edges(string outline, string edges, string expected)
    {
        List<MeshVertex> points = [.. Outlines[outline].Select(point => new MeshVertex(new Vector3(point, 0)))];
        // One character for each end limits an outline to ten points.
        List<EdgeConstraint> constraints =
        [
            .. edges
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(edge => new EdgeConstraint(edge[0] - '0', edge[1] - '0')),
        ];
        Triangulator triangulator =
            edges == ""
                ? new Triangulator(points, Vector3.UnitZ)
                : new ConstrainedTriangulator(points, constraints, Vector3.UnitZ);

        // Compares the exact order of triangles and corners, so a change that merely starts a
        // triangle at another corner fails too.
        Assert.Equal(
            expected,
            string.Join(' ', triangulator.Triangulate().Chunk(3).Select(corners => string.Concat(corners)))
        );
    }

    /// <summary>
    /// The other segment is fixed, from (0, 0) to (2, 0).
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 1, true)] // crossing
    [InlineData(2, 0, 3, 1, false)] // sharing an end
    [InlineData(1, 0, 3, 0, true)] // collinear, overlapping
    [InlineData(3, 0, 4, 0, false)] // collinear, apart
    public void Segments_meet_only_where_they_have_more_than_an_end_in_common(
        float x1,
        float y1,
        float x2,
        float y2,
        bool meet
    ) => Assert.Equal(meet, MathUtils.LinesIntersect(new(0, 0), new(2, 0), new(x1, y1), new(x2, y2)));
}

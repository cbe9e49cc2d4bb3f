using System.Text;
using static System.FormattableString;

namespace Sangar.Content.Art.Weapons;

/// <summary>Makes a gun's icon from its model, so that the two always agree.</summary>
static class Silhouette
{
    const float UnitsPerMetre = 200;

    /// <summary>The mesh as seen from its left, in white.</summary>
    public static Picture Of(Mesh mesh)
    {
        Vector3 topFront = mesh.Bounds.Max;
        string Corner(int vertex)
        {
            Vector3 point = (topFront - mesh.Positions[vertex]) * UnitsPerMetre;
            return Invariant($"{point.Z:0.##} {point.Y:0.##}");
        }

        // Triangles that face one way all wind alike, so they fill as one figure, without seams.
        var outline = new StringBuilder();
        foreach (int[] corners in mesh.AllTriangles().Chunk(3).Where(corners => FacesLeft(mesh, corners)))
            outline.Append($"M{Corner(corners[0])} L{Corner(corners[1])} L{Corner(corners[2])} Z ");
        Vector3 size = mesh.Bounds.Size * UnitsPerMetre;
        return new Picture(size.Z, size.Y).Path(Colour.White, outline.ToString());
    }

    static bool FacesLeft(Mesh mesh, int[] corners)
    {
        Vector3 first = mesh.Positions[corners[0]];
        return Vector3.Cross(mesh.Positions[corners[1]] - first, mesh.Positions[corners[2]] - first).X < -1e-7f;
    }
}

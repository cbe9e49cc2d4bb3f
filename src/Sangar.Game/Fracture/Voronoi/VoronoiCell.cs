namespace Sangar.Game.Fracture.Voronoi;

/// <summary>The part of a box that is nearer to one site than to any other: a convex solid.</summary>
/// <param name="Vertices">Its corners, measured from the site.</param>
public sealed record VoronoiCell(Vector3 Site, Vector3[] Vertices, VoronoiFace[] Faces)
{
    public float Volume()
    {
        float sixfold = 0;
        foreach ((_, int[] corners) in Faces)
        {
            for (int i = 2; i < corners.Length; i++)
                sixfold += Vector3.Dot(
                    Vertices[corners[0]],
                    Vector3.Cross(Vertices[corners[i - 1]], Vertices[corners[i]])
                );
        }
        return sixfold / 6;
    }
}

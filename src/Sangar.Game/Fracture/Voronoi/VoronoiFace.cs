namespace Sangar.Game.Fracture.Voronoi;

/// <summary>A face of a cell: the site beyond it, and its corners, wound to face outwards.</summary>
public readonly record struct VoronoiFace(int Neighbour, int[] Corners)
{
    /// <summary>The neighbour of a face that lies on the enclosing box.</summary>
    public const int Outside = -1;
}

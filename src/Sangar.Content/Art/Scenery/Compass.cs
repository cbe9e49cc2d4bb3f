namespace Sangar.Content.Art.Scenery;

/// <summary>Yaws that turn a piece's front, its -z side, towards a point of the compass; +z is north.</summary>
public static class Compass
{
    public const float South = 0;
    public const float West = 90;
    public const float North = 180;
    public const float East = -90;
}

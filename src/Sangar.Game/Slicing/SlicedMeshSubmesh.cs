namespace Sangar.Game.Slicing;

/// <summary>The slicer's two passes: over a fragment's own surface, and over the faces of its earlier cuts.</summary>
public enum SlicedMeshSubmesh
{
    Default = 0,
    CutFace = 1,
}

namespace Project.Scripts.Fractures;

/// <summary>The faces of an object's bounds along which its chunks are pinned. The front is on its -z side.</summary>
[Flags]
public enum Anchor
{
    None = 0,
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
    Front = 16,
    Back = 32,
}

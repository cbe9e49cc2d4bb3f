namespace Sangar.Game.Fracture.Voronoi;

/// <summary>One of the cutter's objects, which lets go of its geometry when it is released.</summary>
public abstract class CutterObject : IDisposable
{
    public abstract void Release();

    void IDisposable.Dispose() => Release();
}

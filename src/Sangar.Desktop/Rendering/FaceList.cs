using System.Runtime.CompilerServices;

namespace Sangar.Desktop.Rendering;

/// <summary>The indices of the triangles chosen for a picture. All face the viewer, so nothing is culled after this.</summary>
sealed class FaceList
{
    int[] indices = new int[3 * 65536];
    int count;

    public ReadOnlySpan<int> Indices => indices.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <param name="viewer">A point, or with a w of 0 a direction.</param>
    /// <param name="leastFacing">Twice a face's area times the viewer's height above it must be more than this.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddFacing(ReadOnlySpan<Face> faces, int firstVertex, Vector4 viewer, float leastFacing = 0)
    {
        if (count + faces.Length * 3 > indices.Length)
            Array.Resize(ref indices, (count + faces.Length * 3) * 2);
        (int[] slots, int next) = (indices, count);
        foreach (ref readonly Face face in faces)
        {
            // Writing each face and keeping only some is quicker than a branch that cannot be predicted.
            slots[next] = firstVertex + face.A;
            slots[next + 1] = firstVertex + face.B;
            slots[next + 2] = firstVertex + face.C;
            next += 3 * Unsafe.BitCast<bool, byte>(Vector4.Dot(face.Plane, viewer) > leastFacing);
        }
        count = next;
    }
}

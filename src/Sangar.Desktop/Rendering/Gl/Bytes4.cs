namespace Sangar.Desktop.Rendering;

/// <summary>Four fractions in four bytes.</summary>
readonly record struct Bytes4(byte X, byte Y, byte Z, byte W)
{
    /// <summary>From numbers within 0..1.</summary>
    public static Bytes4 Of(Vector4 value) =>
        Cut(Vector4.ClampNative(value, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f));

    /// <summary>From a unit vector, as signed bytes.</summary>
    public static Bytes4 OfDirection(Vector3 direction) => Cut(Vector4.Round(new Vector4(direction, 0) * 127));

    static Bytes4 Cut(Vector4 value) =>
        new((byte)(int)value.X, (byte)(int)value.Y, (byte)(int)value.Z, (byte)(int)value.W);
}

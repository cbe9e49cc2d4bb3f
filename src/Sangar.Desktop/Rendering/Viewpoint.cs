namespace Sangar.Desktop.Rendering;

/// <summary>The main camera as it stands for one picture, and what is worth drawing from there.</summary>
sealed class Viewpoint(bool isSoftware)
{
    /// <summary>Metres. A nearer limit would make far surfaces flicker through each other.</summary>
    const float Near = 0.12f;
    const float Far = 2000;
    const float HandsNear = 0.01f;
    const float HandsFar = 20;

    /// <summary>Things that cover less than this share of the picture's height are left out, at a detail bias of 1.</summary>
    const float SmallestShare = 1.9f / 720;
    const float LowestBias = 0.2f;

    /// <summary>Metres within which everything is shaded in full, and how many times its own size away a thing still is.</summary>
    const float CloseUp = 9;
    const float FullShadingReach = 22;

    /// <summary>The share of a pixel that a face must cover for the software renderer to be given it.</summary>
    const float SmallestFace = 0.2f;

    /// <summary>
    /// Metres within which scenery is drawn with its fine faces, which carry its soft shading. The software renderer
    /// pays for every triangle on one core, and at its resolution the shading beyond its reach is a few pixels wide.
    /// </summary>
    const float FineReachInHardware = 30;
    const float FineReachInSoftware = 18;

    readonly float[] reaches = new float[Layers.Count];
    float leastFacingAtOneMetre;

    public float FineReach { get; } = isSoftware ? FineReachInSoftware : FineReachInHardware;

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <summary>Half the picture's width and height, one metre from the eye.</summary>
    public Vector2 Spread { get; private set; }
    public Matrix4x4 WorldToClip { get; private set; }
    public Matrix4x4 HandsToClip { get; private set; }
    public Frustum Frustum { get; private set; }
    public LayerSet Hands { get; private set; }

    /// <summary>From how many metres a thing a metre across is still drawn.</summary>
    public float ReachPerMetre { get; private set; }

    /// <summary>Whether a thing is too small on the screen for its pattern, or the shadows of what moves, to be missed.</summary>
    public static bool IsSlight(float size, float metres) => metres > CloseUp && metres > size * FullShadingReach;

    public void Follow(ViewCamera camera, Vector2 pixels)
    {
        Quaternion rotation = camera.ViewRotation;
        Eye = camera.Transform.ShownPosition;
        (Right, Up, Forward) = (
            rotation.Turn(Vectors.Right),
            rotation.Turn(Vectors.Up),
            rotation.Turn(Vectors.Forward)
        );
        Spread = new Vector2(pixels.X / pixels.Y, 1) * MathF.Tan(camera.FieldOfView / 2 * Scalar.RadiansPerDegree);
        Matrix4x4 toView = Matrix4x4.CreateTranslation(-Eye) * Matrix4x4.CreateFromQuaternion(rotation.Inverse());
        WorldToClip = toView * Projection(Near, Far);
        HandsToClip = toView * Projection(HandsNear, HandsFar);
        Frustum = new Frustum(WorldToClip);
        Hands = camera.HandLayers;
        ReachPerMetre = MathF.Max(Display.DetailBias, LowestBias) / (2 * Spread.Y * SmallestShare);
        leastFacingAtOneMetre = isSoftware ? 2 * SmallestFace * MathF.Pow(2 * Spread.Y / pixels.Y, 2) : 0;
        ReadReaches(camera);
    }

    /// <summary>For <see cref="FaceList.AddFacing"/>: leaves out faces that would most likely fall between pixels.</summary>
    public float LeastFacing(float metres) => leastFacingAtOneMetre * metres * metres * metres;

    /// <summary>From how many metres a thing of this size is still drawn; below 0 for another camera's hands.</summary>
    public float Reach(int layer, float size) => float.MinNative(reaches[layer], size * ReachPerMetre);

    void ReadReaches(ViewCamera camera)
    {
        int hidden = 0;
        foreach (ViewCamera other in World.All<ViewCamera>())
            hidden |= other.HandLayers.Bits & ~Hands.Bits;
        LayerCulling? culling = camera.Owner.Get<LayerCulling>();
        for (int layer = 0; layer < Layers.Count; layer++)
            reaches[layer] =
                new LayerSet(hidden).Contains(layer) ? -1
                : culling is { IsLive: true } ? culling.Reach(layer)
                : float.PositiveInfinity;
    }

    Matrix4x4 Projection(float near, float far) =>
        new()
        {
            M11 = 1 / Spread.X,
            M22 = 1 / Spread.Y,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };
}

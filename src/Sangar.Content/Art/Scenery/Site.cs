namespace Sangar.Content.Art.Scenery;

/// <summary>A scene's ground, and the ways of standing scenery on it. Places are given as x and z.</summary>
public sealed class Site(Terrain terrain)
{
    readonly Transform scenery = new SceneObject("Scenery").Transform;

    public Terrain Terrain => terrain;

    public Vector3 At(float x, float z, float above = 0) => terrain.At(x, z) + Vectors.Up * above;

    public SceneObject Put(Template piece, float x, float z, float yaw = 0, float scale = 1) =>
        Put(piece, At(x, z), yaw, scale);

    public SceneObject Put(Template piece, Vector3 position, float yaw = 0, float scale = 1)
    {
        SceneObject placed = piece.Spawn(position, Rotations.Euler(yaw: yaw), scenery);
        placed.Transform.LocalScale = new Vector3(scale);
        return placed;
    }

    /// <summary>For a piece that was drawn in the scene's own space, such as bunting.</summary>
    public void Put(Template piece) => piece.Spawn(scenery);

    /// <summary>One of the variants at each place, turned at random.</summary>
    public void PutAny(Template[] variants, params ReadOnlySpan<(float X, float Z)> places)
    {
        foreach ((float x, float z) in places)
            Put(Dice.Pick(variants), x, z, Dice.Between(0, 360));
    }

    /// <summary>
    /// A piece of the right length along each stretch of a line, its -z side on the right of the way.
    /// </summary>
    public void Run(Func<float, Template> pieceOfLength, params (float X, float Z)[] corners)
    {
        foreach ((Vector3 from, Vector3 to) in new Outline(corners).Stretches)
            Put(pieceOfLength(Vector3.Distance(from, to)), terrain.Under((from + to) / 2), (to - from).Yaw() - 90);
    }

    /// <summary>
    /// Strews variants over a region, wherever the ground is bare and <paramref name="suits"/> agrees.
    /// </summary>
    public void Strew(
        Template[] variants,
        int tries,
        AxisBox region,
        Func<Vector3, bool>? suits = null,
        float largest = 1.3f
    )
    {
        const float Sky = 30;
        for (int i = 0; i < tries; i++)
        {
            Vector3 spot = At(Dice.Between(region.Min.X, region.Max.X), Dice.Between(region.Min.Z, region.Max.Z));
            if (
                suits?.Invoke(spot) != false
                && Casts.IsClear(spot + Vectors.Up * Sky, spot + Vectors.Up * 0.1f, Layer.BlocksSight)
            )
                Put(Dice.Pick(variants), spot, Dice.Between(0, 360), Dice.Between(0.8f, largest));
        }
    }

    /// <summary>
    /// An invisible wall along a line. It backs up an edge that can be seen; it never stands in for one.
    /// </summary>
    public void Fence(Outline line)
    {
        const float Height = 60;
        foreach ((Vector3 from, Vector3 to) in line.Stretches)
        {
            SceneObject wall = scenery.Owner.Child(
                "Barrier",
                terrain.Under((from + to) / 2),
                Rotations.Looking(to - from)
            );
            wall.Layer = Layer.Barrier;
            wall.Add(
                new Collider { Form = new Form.Box(new(0.6f, Height, Vector3.Distance(from, to) + 0.6f)), Area = null }
            );
        }
    }
}

/*
 * Builds one flame mesh and hangs it on a muzzle, scaled to suit the gun. Draw lays two tongues at
 * each of nine angles round the z axis, one splayed and one pointing forward, and the models that
 * Fit adds share the result.
 */
namespace Sangar.Content.Art.Weapons;

/// <summary>The burst at a muzzle: a star of flame about a tongue along +z, white at its heart.</summary>
static class MuzzleFlash
{
    const int Petals = 9;

    static readonly Material Light = new("Flash", new Paint(Colour.White)) { IsAdditive = true };
    static readonly Paint Heart = Paint.Hex(0xffe0a0, glow: 0.6f);
    static readonly Paint Flame = new(Colour.Hex(0xff8030, alpha: 0.6f), Glow: 0.4f);
    static readonly Paint Nothing = new(Colour.Hex(0xc03000, alpha: 0), Glow: 0.3f);
    /// <summary>
    /// Static fields are set in the order they are written, and Draw reads the paints, so this has
    /// to stay below them.
    /// </summary>
    static readonly Mesh Burst = MeshBuilder.Make("Muzzle flash", Draw, seed: 4);

    /// <summary>
    /// The mesh is in units of the radius: at a radius of 7, a tongue of 2.6 reaches 18.2.
    /// </summary>
    public static void Fit(SceneObject muzzle, float radius)
    {
        muzzle.Transform.LocalScale = new Vector3(radius);
        muzzle.Add(
            new Model
            {
                Mesh = Burst,
                Materials = [Light],
                CastsShadow = false,
            }
        );
    }

    static void Draw(MeshBuilder mesh)
    {
        for (int petal = 0; petal < Petals; petal++)
        {
            // Petals are 40 degrees apart, each shifted by up to 8 either way.
            float roll = (petal + mesh.Between(-0.2f, 0.2f)) * 360 / Petals;
            using (mesh.At(roll: roll))
            using (mesh.At(pitch: -68))
                Tongue(mesh, length: mesh.Between(0.75f, 1.35f), width: 0.3f);
            using (mesh.At(roll: roll))
                Tongue(mesh, length: mesh.Between(1.6f, 2.6f), width: 0.3f);
        }
    }

    /// <summary>A leaf of flame along +z, seen from both sides, that fades to nothing at its rim.</summary>
    static void Tongue(MeshBuilder mesh, float length, float width)
    {
        int Corner(float x, float z, Paint paint) => mesh.Vertex(new Vector3(x, 0, z * length), Vectors.Up, paint);

        int middle = Corner(x: 0, z: 0.4f, Flame);
        int[] rim =
        [
            Corner(0, 0, Heart),
            Corner(width, 0.35f, Nothing),
            Corner(0, 1, Nothing),
            Corner(-width, 0.35f, Nothing),
        ];
        for (int i = 0; i < rim.Length; i++)
        {
            mesh.Triangle(middle, rim[i], rim[(i + 1) % rim.Length]);
            // The same triangle wound the other way, to be seen from behind.
            mesh.Triangle(middle, rim[(i + 1) % rim.Length], rim[i]);
        }
    }
}

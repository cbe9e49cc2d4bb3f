namespace Sangar.Desktop.Rendering;

/// <summary>Lamps as plain values, which any thread may read.</summary>
sealed class LampSet
{
    /// <summary>How far light wraps round to surfaces that face away, standing in for what bounces.</summary>
    const float Wrap = 0.25f;

    readonly List<(Vector3 Position, Vector3 Light, float Range)> lamps = [];

    public bool IsEmpty => lamps.Count == 0;

    public void ReadScene()
    {
        lamps.Clear();
        foreach (Lamp lamp in World.All<Lamp>())
            if (lamp.IsLive)
                lamps.Add((lamp.Transform.ShownPosition, lamp.Light, lamp.Range));
    }

    /// <summary>Becomes those lamps of another set whose light reaches into a box.</summary>
    public void TakeThoseReaching(AxisBox box, LampSet all)
    {
        lamps.Clear();
        foreach (var lamp in all.lamps)
            if (box.DistanceTo(lamp.Position) < lamp.Range)
                lamps.Add(lamp);
    }

    public Vector3 LightOn(Vector3 point, Vector3 normal)
    {
        Vector3 sum = Vector3.Zero;
        foreach ((Vector3 position, Vector3 light, float range) in lamps)
        {
            float facing = (Vector3.Dot(normal, (position - point).Direction()) + Wrap) / (1 + Wrap);
            sum += light * (Falloff(position - point, range) * MathF.Max(facing, 0));
        }
        return sum;
    }

    /// <summary>All the light at a point, and where most of it comes from: enough for a thing that moves.</summary>
    public (Vector3 Light, Vector3 Towards) Around(Vector3 point)
    {
        (Vector3 sum, Vector3 towards) = (Vector3.Zero, Vector3.Zero);
        foreach ((Vector3 position, Vector3 light, float range) in lamps)
            if (Falloff(position - point, range) is var share and > 0)
                (sum, towards) = (sum + light * share, towards + (position - point).Direction() * share);
        return (sum, towards.Direction());
    }

    static float Falloff(Vector3 offset, float range)
    {
        float left = MathF.Max(1 - offset.LengthSquared() / (range * range), 0);
        return left * left * left;
    }
}

/*
 * Gathers the live particles and glares within view for one pass, either the hands' layers or all
 * others, and hands them to the sprite batch. Draw sorts the particle effects from far to near,
 * lights them here on the processor, adds the glares after them and flushes the batch. In each
 * paint the colour is already multiplied by its strength, and w is 0 for additive sprites and the
 * particle's alpha for covering ones.
 */
namespace Sangar.Desktop.Rendering;

/// <summary>Turns particles and glares into sprites that face the camera.</summary>
sealed class Effects(SpriteBatch batch, Viewpoint view, LampSet lamps)
{
    /// <summary>A soft puff fades long before its rim, so it is drawn this much larger than its radius.</summary>
    const float PuffMargin = 1.4f;

    /// <summary>The share of the sun that smoke and dust are taken to catch.</summary>
    const float SunOnDust = 0.45f;
    /// <summary>
    /// In radians, about 137.5 degrees: chips with neighbouring indices never line up.
    /// </summary>
    const float GoldenAngle = 2.39996f;

    readonly List<(Particles Effect, float Metres)> effects = [];

    public void Draw(bool inHand, Atmosphere air)
    {
        effects.Clear();
        foreach (Particles effect in World.All<Particles>())
            if (IsShown(effect, inHand, out float metres))
                effects.Add((effect, metres));
        // At one place, fire goes over its own smoke.
        effects.Sort(
            static (a, b) => (b.Metres, a.Effect.Style.IsAdditive).CompareTo((a.Metres, b.Effect.Style.IsAdditive))
        );
        // The sort swapped a and b for the distance but not for the flag, so distances fall while
        // false comes before true.
        foreach ((Particles effect, float metres) in effects)
            AddParticles(effect, air, air.HazeAt(metres));
        foreach (Glare glare in World.All<Glare>())
            if (glare.Brightness > 0 && IsShown(glare, inHand, out float metres))
                AddGlare(glare, metres);
        batch.Flush();
    }

    bool IsShown(Component effect, bool inHand, out float metres)
    {
        int layer = effect.Owner.Layer;
        metres = Vector3.Distance(effect.Transform.Position, view.Eye);
        // Comparing with inHand splits the effects between the two passes, so none is drawn in
        // both.
        return effect.IsLive
            && view.Hands.Contains(layer) == inHand
            && metres <= view.Reach(layer, float.PositiveInfinity);
    }

    void AddParticles(Particles effect, Atmosphere air, float haze)
    {
        ParticleStyle style = effect.Style;
        // Sampled once at the effect's own position and shared by all its particles, which spares
        // a walk over the lamps for each one.
        Vector3 light =
            (air.SkyLight + air.GroundLight) / 2
            + air.Sunlight * SunOnDust
            + lamps.Around(effect.Transform.Position).Light / 2;
        for (int i = 0; i < style.Count; i++)
        {
            if (!effect.TryGet(i, out Vector3 centre, out float radius, out Colour colour))
                continue;
            if (!view.Frustum.Touches(new AxisBox(centre, new Vector3(radius * PuffMargin))))
                continue;
            Vector3 own = colour.AsVector().AsVector3();
            // An additive sprite covers nothing, so haze only dims it: at a haze of 0.25 it keeps
            // 0.75 of its colour. A covering one is lit in linear light, blended towards the haze
            // colour and only then toned.
            Vector4 paint = style.IsAdditive
                ? new Vector4(own * (1 - haze), 0)
                : new Vector4(Lighting.Tone(Vector3.Lerp(Lighting.Linear(own) * light, air.Haze, haze)), 1);
            // The height adds 3 radians a metre to the turn, so a chip spins as it rises or falls.
            // Billow starts at 1 because 0 is what glares pass.
            if (style.IsChip)
                AddChip(centre, radius, turn: i * GoldenAngle + centre.Y * 3, paint * colour.A);
            else
                AddSpot(centre, radius * PuffMargin, paint * colour.A, billow: i + 1);
        }
    }

    void AddChip(Vector3 centre, float radius, float turn, Vector4 paint)
    {
        (float sine, float cosine) = MathF.SinCos(turn);
        // A turn of 0 gives a diamond one radius to the right and 0.7 of a radius up, built from
        // two triangles that share its long diagonal.
        Vector3 along = (view.Right * cosine + view.Up * sine) * radius;
        Vector3 across = (view.Up * cosine - view.Right * sine) * (radius * 0.7f);
        batch.Triangle(centre + along, centre + across, centre - along, paint);
        batch.Triangle(centre + along, centre - across, centre - along, paint);
    }

    /// <summary>A wide halo and a hot core, brought forward so that the lamp's own housing does not cut into them.</summary>
    void AddGlare(Glare glare, float metres)
    {
        Vector3 place = glare.Transform.ShownPosition;
        // At most half the distance, to keep the glare in front of the eye: a radius of 0.5 seen
        // from 0.6 metres moves only 0.3.
        Vector3 centre = place + (view.Eye - place).Direction() * MathF.Min(glare.Radius, metres / 2);
        Vector3 colour = glare.Colour.AsVector().AsVector3();
        float strength = glare.Brightness * glare.Colour.A;
        AddSpot(centre, glare.Radius * PuffMargin, new Vector4(colour * (strength * 0.45f), 0));
        AddSpot(centre, glare.Radius * 0.4f, new Vector4(Vector3.Lerp(colour, Vector3.One, 0.5f) * strength, 0));
    }

    void AddSpot(Vector3 centre, float radius, Vector4 paint, int billow = 0) =>
        batch.Spot(centre, view.Right * radius, view.Up * radius, paint, billow);
}

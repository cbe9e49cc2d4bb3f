/*
 * Builds the particle and sound templates for bullet hits, breaking props, blasts, smoke, fire,
 * fireworks and fountains. Small recipes such as Dust, Chips and Flash each describe one kind of
 * particle, and bigger ones are derived from them, so a change to a base reaches each recipe that
 * does not override that value. Impact emits from the root itself, so the particles of a hit
 * follow the rotation it is spawned with, while Rising emits from a child turned upwards. The
 * recipes are computed at each use and hold no state, so the static templates can use them
 * wherever they stand in the class.
 */
using Sangar.Content.Sound;

namespace Sangar.Content.Templates;

/// <summary>What a bullet raises from each surface, and the blasts, smoke and fire of wrecks.</summary>
public static class Effects
{
    /// <summary>How long an impact takes to die away: the lifetime to give a hit box's effect.</summary>
    public const float ImpactSeconds = 1.2f;

    /// <summary>
    /// The dust lives longest of the three styles, 0.9 s, which fits inside ImpactSeconds. Keep
    /// that margin when lengthening a style that a hit box spawns.
    /// </summary>
    public static Template SandImpact { get; } =
        Impact(
            "Sand",
            Sounds.SandImpact,
            Dust(0xfff0d0, radius: 0.4f),
            Spout(0xa88458),
            Chips(0x806040, radius: 0.022f)
        );

    public static Template SnowImpact { get; } =
        Impact(
            "Snow",
            Sounds.SandImpact,
            Dust(0xf4f8ff, radius: 0.4f),
            Spout(0xffffff),
            Chips(0xa8bcd8, radius: 0.026f)
        );

    public static Template StoneImpact { get; } =
        Impact(
            "Stone",
            Sounds.StoneImpact,
            Dust(0xe4dccc, radius: 0.32f),
            Chips(0x6c6054, radius: 0.03f),
            Sparks(count: 3)
        );

    public static Template WoodImpact { get; } =
        Impact("Wood", Sounds.WoodImpact, Dust(0xc0a078, radius: 0.2f), Chips(0xf0cc94, radius: 0.04f));

    public static Template MetalImpact { get; } =
        Impact("Metal", Sounds.MetalImpact, Dust(0x909090, radius: 0.14f), Sparks(count: 14), Flash(radius: 0.2f));

    /// <summary>
    /// Has no voice of its own, so Impact adds only the particles. The wider spread throws the
    /// chips aside instead of straight back.
    /// </summary>
    public static Template GlassImpact { get; } =
        Impact("Glass", sound: null, Dust(0xe8f8ff, radius: 0.14f), Chips(0xd0f0f8, radius: 0.03f) with { Spread = 4 });

    public static Template GlassShatter { get; } = Impact("Shattering glass", Sounds.GlassBreak, Shards);

    public static Template WoodBurst { get; } = Burst("Wood", Sounds.WoodBreak, dust: 0xc8ac84, radius: 0.8f);
    public static Template PotteryBurst { get; } = Burst("Pottery", Sounds.PotteryBreak, dust: 0xd8a478, radius: 0.5f);
    public static Template StoneBurst { get; } = Burst("Stone", Sounds.StoneBreak, dust: 0xe4dccc, radius: 1.3f);

    /// <summary>Dust beaten out of cloth.</summary>
    public static Template BodyImpact { get; } =
        Impact("Body", Sounds.BodyImpact, Dust(0xd8ccb4, radius: 0.26f) with { Seconds = 0.45f, Spread = 1.5f });

    /// <summary>Goes off, with its sound, each time that it is switched on. It is over in four seconds.</summary>
    public static Template Explosion { get; } =
        new(
            "Explosion",
            root =>
            {
                // The smoke outlives the other styles at 3.8 s, so it sets the four seconds
                // promised above. Flash lasts only 0.08 s by default, too brief for a ball 7 m in
                // radius, hence the longer time.
                Rising(root, BlastSmoke, Fireball, Flash(radius: 7) with { Seconds = 0.22f }, BlastDebris, Embers);
                root.Add(Voice(Sounds.Explosion, volume: 1, fullWithin: 25, silentBeyond: 400));
            }
        );

    /// <summary>Stands over a wreck, tall enough to steer by.</summary>
    public static Template SmokeColumn { get; } = new("Smoke column", root => Rising(root, Smoke));

    public static Template Fire { get; } =
        new(
            "Fire",
            root =>
            {
                Rising(root, Soot, Flames, FlameCores, Cinders);
                root.Child("Glow", Vectors.Up * 0.5f)
                    .Add(
                        new Glare
                        {
                            Colour = Colour.Hex(0xff8830),
                            Radius = 1.6f,
                            Brightness = 0.35f,
                        }
                    );
            }
        );

    /// <summary>A fountain's jet.</summary>
    public static Template Spray { get; } = new("Spray", root => Rising(root, Droplets));

    /// <summary>
    /// The initialiser of GlassShatter reads this from higher up, which works because it is
    /// computed on demand. A static field here would still be unset then, as static initialisers
    /// run from top to bottom.
    /// </summary>
    static ParticleStyle Shards =>
        Chips(0xd0f0f8, radius: 0.03f) with
        {
            Count = 22,
            Speed = 2.5f,
            Spread = 4,
            Scatter = new(0.18f),
        };

    /// <summary>
    /// Leaving at 5 m/s, a drop peaks about 1.3 m up after half a second, and at 1.3 s it is some
    /// 1.8 m below the jet, if only gravity acts on it. A longer life or a lower speed makes it end
    /// further down.
    /// </summary>
    static ParticleStyle Droplets =>
        new()
        {
            IsStream = true,
            Count = 260,
            Seconds = 1.3f,
            Speed = 5,
            Spread = 0.4f,
            Acceleration = Gravity,
            StartRadius = 0.035f,
            EndRadius = 0.07f,
            StartColour = Colour.Hex(0xc0f0ff, alpha: 0.7f),
            EndColour = Colour.Hex(0x70c8e8, alpha: 0.35f),
            IsAdditive = true,
        };

    /// <summary>
    /// Used unchanged both on the upturned child and on impacts that may face any way, so it pulls
    /// down only if acceleration is read in world axes.
    /// </summary>
    static Vector3 Gravity => new(0, -9.8f, 0);

    static ParticleStyle Fireball =>
        new()
        {
            Count = 26,
            Seconds = 1,
            Speed = 20,
            Spread = 1.3f,
            Drag = 6,
            Acceleration = Vectors.Up * 5,
            StartRadius = 0.6f,
            EndRadius = 1.6f,
            StartColour = Colour.Hex(0xff9030),
            EndColour = Colour.Hex(0xd83808, alpha: 0),
            IsAdditive = true,
        };

    /// <summary>
    /// Keeps the count, speed, spread and starting size of the fireball, so both leave the centre
    /// together. Additive blending has to be switched off again, because dark colours add almost no
    /// light and the smoke would vanish.
    /// </summary>
    static ParticleStyle BlastSmoke =>
        Fireball with
        {
            Seconds = 3.8f,
            Drag = 4.4f,
            Acceleration = new Vector3(0.3f, 0.8f, 0),
            EndRadius = 2.6f,
            StartColour = Colour.Hex(0x241c18, alpha: 0.9f),
            EndColour = Colour.Hex(0x686058, alpha: 0),
            IsAdditive = false,
        };

    static ParticleStyle BlastDebris => Chips(0x28221c, radius: 0.16f) with { Count = 26, Seconds = 2, Speed = 14 };

    /// <summary>
    /// Only the starting radius is raised, so an ember shrinks from 0.14 to the 0.014 that Sparks
    /// takes from Chips. It falls under the gravity of Chips too.
    /// </summary>
    static ParticleStyle Embers => Sparks(count: 36) with { Seconds = 1.5f, Speed = 17, StartRadius = 0.14f };

    /// <summary>
    /// Without drag a puff climbs 2.6 × 9 = 23.4 m in its life, while the sideways acceleration
    /// carries it about 6.5 m along x, which bends the column.
    /// </summary>
    static ParticleStyle Smoke =>
        new()
        {
            IsStream = true,
            Count = 34,
            Seconds = 9,
            Scatter = new Vector3(0.3f),
            Speed = 2.6f,
            Spread = 0.17f,
            Acceleration = new Vector3(0.16f, 0, 0.05f),
            StartRadius = 0.2f,
            EndRadius = 2.7f,
            StartColour = Colour.Hex(0x201c1a, alpha: 0.8f),
            EndColour = Colour.Hex(0x787068, alpha: 0),
        };

    static ParticleStyle Soot => Smoke with { Count = 10, Seconds = 2.4f, StartRadius = 0.25f, EndRadius = 0.9f };

    static ParticleStyle Flames =>
        new()
        {
            IsStream = true,
            Count = 26,
            Seconds = 0.85f,
            Scatter = new Vector3(0.38f, 0.38f, 0.05f),
            Speed = 1,
            Spread = 0.15f,
            Acceleration = Vectors.Up * 2.4f,
            StartRadius = 0.52f,
            EndRadius = 0.14f,
            StartColour = Colour.Hex(0xffa028),
            EndColour = Colour.Hex(0xd02c08, alpha: 0.2f),
        };

    /// <summary>
    /// Shares the speed and lift of Flames but lives 0.55 s against 0.85 s, so the bright core dies
    /// at about 0.9 m, roughly half the height of the flame around it.
    /// </summary>
    static ParticleStyle FlameCores =>
        Flames with
        {
            Count = 12,
            Seconds = 0.55f,
            StartRadius = 0.36f,
            StartColour = Colour.Hex(0xffd870),
            EndColour = Colour.Hex(0xff7818, alpha: 0),
            IsAdditive = true,
        };

    /// <summary>
    /// The upward acceleration replaces the gravity inherited through Sparks, or the cinders would
    /// drop back into the fire.
    /// </summary>
    static ParticleStyle Cinders =>
        Sparks(count: 10) with
        {
            IsStream = true,
            Seconds = 1.6f,
            Speed = 2.2f,
            Spread = 0.35f,
            Acceleration = Vectors.Up * 0.6f,
        };

    /// <summary>A rocket's burst, to be seen from some 50 m.</summary>
    public static Template Firework(int rgb) =>
        new(
            "Firework",
            root =>
            {
                // Each call makes a new template, so keep the result for a colour that is fired
                // repeatedly.
                ParticleStyle stars = Flash(radius: 0.7f) with
                {
                    Count = 120,
                    Seconds = 2.4f,
                    Speed = 28,
                    Spread = 10,
                    Drag = 2.2f,
                    Acceleration = Gravity / 4,
                    StartColour = Colour.Hex(rgb),
                    EndColour = Colour.Hex(rgb, alpha: 0),
                };
                // The slower stars fill the middle of the burst. They start white but keep the
                // inherited end colour, so they fade into the rocket's own.
                Rising(root, stars, stars with { Count = 40, Speed = 11, StartColour = Colour.White });
                root.Add(Voice(Sounds.Explosion, volume: 0.2f, fullWithin: 40, silentBeyond: 200));
            }
        );

    /// <summary>
    /// Speed and size both scale with the radius: 0.4 gives 4.8 m/s and a puff that grows from 0.05
    /// to 0.32. It fades to clear in its own colour, so it does not pop out at the end.
    /// </summary>
    static ParticleStyle Dust(int rgb, float radius) =>
        new()
        {
            Count = 6,
            Seconds = 0.9f,
            Speed = radius * 12,
            Spread = 0.8f,
            Drag = 8,
            Acceleration = Vectors.Up * 0.2f,
            StartRadius = radius / 8,
            EndRadius = radius * 0.8f,
            StartColour = Colour.Hex(rgb, alpha: 0.75f),
            EndColour = Colour.Hex(rgb, alpha: 0),
        };

    /// <summary>The narrow plume that soft ground throws up.</summary>
    static ParticleStyle Spout(int rgb) =>
        Dust(rgb, radius: 0.15f) with
        {
            Count = 9,
            Seconds = 0.55f,
            Speed = 6.5f,
            Spread = 0.16f,
            Drag = 4,
            Acceleration = Gravity / 2,
        };

    /// <summary>
    /// Stays opaque to the end and only halves in size, so a chip is still visible when its time
    /// runs out.
    /// </summary>
    static ParticleStyle Chips(int rgb, float radius) =>
        new()
        {
            Count = 9,
            Seconds = 0.6f,
            Speed = 3.6f,
            Spread = 0.8f,
            Acceleration = Gravity,
            StartRadius = radius,
            EndRadius = radius / 2,
            StartColour = Colour.Hex(rgb),
            EndColour = Colour.Hex(rgb),
            IsChip = true,
        };

    /// <summary>
    /// Inherits gravity and the chip shape, which Embers and Cinders then take over from here.
    /// </summary>
    static ParticleStyle Sparks(int count) =>
        Chips(0xffe8a0, radius: 0.028f) with
        {
            Count = count,
            Seconds = 0.3f,
            Speed = 6,
            Spread = 1.1f,
            EndColour = Colour.Hex(0xff6010),
            IsAdditive = true,
        };

    /// <summary>
    /// A single particle that swells from 0.7 of the radius to all of it while it fades.
    /// </summary>
    static ParticleStyle Flash(float radius) =>
        new()
        {
            Count = 1,
            Seconds = 0.08f,
            Speed = 1,
            StartRadius = radius * 0.7f,
            EndRadius = radius,
            StartColour = Colour.Hex(0xfff0c0),
            EndColour = Colour.Hex(0xffa040, alpha: 0),
            IsAdditive = true,
        };

    static Template Impact(string surface, SoundClip? sound, params ParticleStyle[] styles) =>
        new(
            $"{surface} impact",
            root =>
            {
                Emit(root, styles);
                // A surface without a clip gets no speaker at all.
                if (sound is not null)
                    root.Add(Voice(sound, volume: 0.5f, fullWithin: 4, silentBeyond: 50));
            }
        );

    /// <summary>The cloud and the crash of a prop that goes to pieces.</summary>
    static Template Burst(string substance, SoundClip sound, int dust, float radius) =>
        new(
            $"{substance} burst",
            root =>
            {
                // The cloud keeps the speed and size that Dust derives from the radius: for stone,
                // 1.3 gives 15.6 m/s and a final puff of 1.04.
                ParticleStyle cloud = Dust(dust, radius) with
                {
                    Count = 8,
                    Seconds = 1.3f,
                    Spread = 4,
                    StartColour = Colour.Hex(dust, alpha: 0.45f),
                };
                Rising(root, cloud, Chips(dust, radius: 0.025f) with { Count = 18, Spread = 1.5f });
                root.Add(Voice(sound, volume: 0.9f, fullWithin: 6, silentBeyond: 70));
            }
        );

    /// <summary>
    /// The turn is made on a child, so the root keeps the rotation it was spawned with.
    /// </summary>
    static void Rising(SceneObject root, params ParticleStyle[] styles) =>
        Emit(root.Child("Upwards", rotation: Rotations.Looking(Vectors.Up)), styles);

    /// <summary>
    /// Adds one component for each style, in the order given, all on the same object.
    /// </summary>
    static void Emit(SceneObject source, ParticleStyle[] styles)
    {
        foreach (ParticleStyle style in styles)
            source.Add(new Particles { Style = style });
    }

    /// <summary>
    /// The speaker starts when its object is switched on, so spawning a template is enough to hear
    /// it.
    /// </summary>
    static Speaker Voice(SoundClip sound, float volume, float fullWithin, float silentBeyond) =>
        new()
        {
            Clip = sound,
            PlaysWhenSwitchedOn = true,
            Volume = volume,
            Spatial = 1,
            MinDistance = fullWithin,
            MaxDistance = silentBeyond,
        };
}

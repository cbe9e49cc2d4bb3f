/*
 * Builds the way north from the boulevard through the lane and the bazaar to the square's gate.
 * Build runs the stretches in order, and each one lays its ground, raises rows of houses and adds
 * lamps and furniture. Row and HouseWithDen both draw their houses from NextHouse, whose running
 * number sets height, wall and seed, so adding or reordering rows changes the looks of all later
 * houses. The lane and the bazaar end in houses with dens, whose hidden spots are kept for the
 * fights. Square uses Row and DenInWall as well.
 */
using Sangar.Content.Art.Scenery;
using Sangar.Content.Templates;

namespace Sangar.Content.Scenes.City;

/// <summary>
/// The streets of "City", from south to north: the boulevard, the lane and the bazaar. What the fights hide behind is
/// placed by the fights. Rows of houses face the right of the way that they are given in.
/// </summary>
sealed class Town(Site site)
{
    public const float GateWidth = 4;
    public const float GateHeight = 5;

    /// <summary>Metres from the middle of the bazaar to its two rows of pillars.</summary>
    public const float Colonnade = 6;
    const float HouseWidth = 6.4f;

    static readonly Paint[] Walls =
    [
        Tilework.Brick,
        Paint.Hex(0xe0c8b0, Finish.Rough),
        Paint.Hex(0xb87458, Finish.Masonry),
        Paint.Hex(0xdcb078, Finish.Plaster),
        Paint.Hex(0xa8bcb4, Finish.Rough),
    ];
    static readonly Template Den = Hideout.Of(Tilework.Brick, Tilework.Stone);

    /// <summary>
    /// Number of the latest house, counted across all rows of this Town. The first house is number
    /// 1.
    /// </summary>
    int houses;

    public Vector3 BazaarGate => site.At(0, 46);
    public Vector3 SquareGate => site.At(0, 91.2f);
    public Vector3[] LaneHideouts { get; private set; } = [];
    public Vector3[] BazaarHideouts { get; private set; } = [];

    /// <summary>Sets a hideout into a wall that runs between two points, and gives the hidden spots in it.</summary>
    public static Vector3[] DenInWall(Site site, (float X, float Z) from, (float X, float Z) to)
    {
        (Vector3 start, Vector3 end) = (site.At(from.X, from.Z), site.At(to.X, to.Z));
        // Points to the left of the way from start to end, that is, behind the wall and away from
        // the street. For a wall running north it is (-1, 0, 0). Swapping the two points would
        // push the hideout out into the street.
        Vector3 inward = Vector3.Cross((end - start).Direction(), Vectors.Up);
        // Half the hideout's depth, plus 0.15, sets it back from the wall's line. The spots are
        // read from the placed object, so they follow its position and turn.
        return Hideout.Inside(site.Put(Den, (start + end) / 2 + inward * (Hideout.Depth / 2 + 0.15f), inward.Yaw()));
    }

    public Town Build()
    {
        Boulevard();
        Garden();
        Lane();
        Bazaar();
        return this;
    }

    /// <param name="isGlazed">Its shops have panes that break.</param>
    /// <param name="hasAwnings">Two shops in three have one.</param>
    public void Row(
        (float X, float Z) from,
        (float X, float Z) to,
        int leastStoreys,
        bool isGlazed = false,
        bool hasAwnings = true
    )
    {
        (Vector3 start, Vector3 end) = (site.At(from.X, from.Z), site.At(to.X, to.Z));
        float length = Vector3.Distance(start, end);
        // The middles are offsets from the centre of the row, not from its start.
        float[] middles = Facades.Bays(length, HouseWidth - 0.5f);
        float yaw = (end - start).Yaw() - 90;
        foreach (float along in middles)
        {
            // NextHouse runs before the "with" part, so houses already holds this house's number
            // there. Dividing the length by the number of bays makes the houses fill the row
            // without gaps.
            TownHouse house = NextHouse(length / middles.Length, leastStoreys) with
            {
                Shop = Shop.Trades[houses % Shop.Trades.Length],
                HasAwning = hasAwnings && houses % 3 != 0,
                IsCorner = middles.Length == 1,
            };
            // Turns an offset from the centre into a share of the way: in a row of 70 m, -35 gives
            // 0, 0 gives 0.5 and 35 gives 1.
            Transform placed = site.Put(house.Build(), Vector3.Lerp(start, end, 0.5f + along / length), yaw).Transform;
            Opening window = Shop.WindowOf(house.Width);
            if (isGlazed)
                Breakables.Window(
                    placed.PointToWorld(new(window.X, window.Sill + window.Height / 2, 0.06f)),
                    yaw,
                    MathF.Round(window.Width, 1),
                    window.Height
                );
        }
    }

    TownHouse NextHouse(float width, int leastStoreys)
    {
        houses++;
        // The sum works from left to right: the number times 5, modulo 7, divided by 4 in whole
        // numbers. It adds a storey when the remainder is 4 to 6: house 1 gives 5 and gets one,
        // house 2 gives 3 and does not. Three houses in seven are taller.
        return new(width, leastStoreys + houses * 5 % 7 / 4, Walls[houses % Walls.Length], Seed: houses);
    }

    /// <summary>
    /// The house and the den share the same two points, so the den lies inside the house. Callers
    /// pass a stretch exactly one Hideout.Width long.
    /// </summary>
    Vector3[] HouseWithDen((float X, float Z) from, (float X, float Z) to)
    {
        site.Run(width => NextHouse(width, leastStoreys: 1).Build(), from, to);
        return DenInWall(site, from, to);
    }

    void Boulevard()
    {
        site.Put(Streets.Paving((-17, -71), (17, 0), Streets.Asphalt));
        // The rows leave x -9 to 9 open in the north, where the lane begins. Each runs so that the
        // boulevard is on its right.
        Row((-16, -70), (-16, 0), leastStoreys: 1);
        Row((16, 0), (16, -70), leastStoreys: 2);
        Row((16, -70), (-16, -70), leastStoreys: 2);
        Row((-16, 0), (-9, 0), leastStoreys: 2);
        Row((9, 0), (16, 0), leastStoreys: 2);
        site.Put(Streets.Pavement((-17, -71), (-12.6f, -2), Streets.Flagstones));
        site.Put(Streets.Pavement((12.6f, -71), (17, -2), Streets.Flagstones));
        site.Put(Streets.Pavement((-12.6f, -71), (12.6f, -67.5f), Streets.Flagstones));
        site.Put(Streets.Markings(length: 10, pitch: 1.1f, width: 3), 0, 1);
        foreach (int side in (int[])[-1, 1])
        {
            site.Put(Streets.Markings(length: 56, pitch: 3.5f, width: 0.14f), side * 10, -35, yaw: 90);
            // The crossing covers x 4.45 to 12.15, which just fits between the garden's edge at
            // 4.2 and the pavement's at 12.6.
            site.Put(Streets.Markings(length: 7.7f, pitch: 1.1f, width: 3), side * 8.3f, -22);
            // Gives lamps at z -59, -43, -27 and -11 on each side. Like everything on a raised
            // pavement, they are lifted by KerbHeight so that they do not sink into it.
            for (float z = -59; z < -5; z += 16)
                site.Put(Lights.StreetLamp, site.At(side * 13.1f, z, Streets.KerbHeight));
        }
    }

    /// <summary>The walk down the middle of the boulevard.</summary>
    void Garden()
    {
        site.Put(Streets.Pavement((-4.2f, -56), (4.2f, -14), Streets.Flagstones));
        foreach (int side in (int[])[-1, 1])
        {
            foreach (float z in (float[])[-53, -40, -27])
                site.Put(
                    Dice.Pick(Streets.PlaneTrees),
                    site.At(side * 3.2f, z + side, Streets.KerbHeight),
                    Dice.Between(0, 360)
                );
            foreach (float z in (float[])[-46.5f, -33.5f, -17])
                site.Put(Lights.StreetLamp, site.At(side * 3.5f, z, Streets.KerbHeight));
            site.Put(Streets.Bench, site.At(side * 3.1f, -36.5f + side * 0.5f, Streets.KerbHeight), yaw: side * 90);
            site.Put(Streets.Planter, site.At(side * 3.3f, -30.4f - side * 0.4f, Streets.KerbHeight), yaw: 90);
        }
        Lights.Wash(site.At(0, -5, above: 4), strength: 0.9f, range: 11);
        site.Put(Streets.Kiosk, site.At(-2.9f, -43.4f, Streets.KerbHeight));
        // These are two of the z values of the garden's lamps, and the strings hang between the
        // lamps of a pair.
        foreach (float z in (float[])[-33.5f, -17])
            site.Put(Lights.Bulbs(site.At(-3.5f, z, above: 4.7f), site.At(3.5f, z, above: 4.7f)));
    }

    void Lane()
    {
        // Stops 0.8 m short of the bazaar's portal at z 46, and the bazaar's Start lies the same
        // distance behind it.
        const float End = 45.2f;
        const float LastHouse = End - Hideout.Width;
        site.Put(Streets.Paving((-15, 0), (15, 46), Streets.Asphalt));
        site.Put(Streets.Pavement((-17, -2), (-6, 38), Streets.Flagstones));
        site.Put(Streets.Pavement((6, -2), (17, 38), Streets.Flagstones));
        site.Put(Streets.Markings(length: 36, pitch: 3.5f, width: 0.14f), 0, 22, yaw: 90);
        // Begins one house depth in, because the boulevard's northern houses, which front on z 0,
        // take up the ground before that.
        Row((-9, TownHouse.Depth), (-9, LastHouse), leastStoreys: 1);
        Row((9, LastHouse), (9, TownHouse.Depth), leastStoreys: 2, isGlazed: true);
        LaneHideouts = [.. HouseWithDen((-9, LastHouse), (-9, End)), .. HouseWithDen((9, End), (9, LastHouse))];
        foreach ((float x, float z) in new[] { (-6.5f, 3f), (6.5f, 11), (-6.5f, 21), (6.5f, 29), (-6.5f, 37) })
            site.Put(Lights.StreetLamp, site.At(x, z, Streets.KerbHeight));
        site.Put(Streets.PlaneTrees[2], site.At(6.9f, 4, Streets.KerbHeight), scale: 0.85f);
        site.Put(Streets.PlaneTrees[0], site.At(-6.8f, 13, Streets.KerbHeight), scale: 0.8f);
        foreach (float z in (float[])[14, 29])
        {
            site.Put(Lights.Bulbs(site.At(-9, z, above: 8), site.At(9, z + 4, above: 8)));
            Lights.Wash(site.At(0, z + 2, above: 4), strength: 1.3f, range: 10.5f);
        }
        Lights.Wash(site.At(0, 39, above: 3), strength: 0.6f, range: 11);
        // Hangs halfway along the side walls of those same corner houses.
        foreach (int side in (int[])[-1, 1])
            site.Put(Tilework.Mural, side * 9, TownHouse.Depth / 2, yaw: side * 90);
        site.Put(Tilework.Portal(width: 18, height: 9.4f, GateWidth, GateHeight, name: "بازار"), BazaarGate);
    }

    void Bazaar()
    {
        const float Start = 46.8f;
        const float End = 90.4f;
        const float LastHouse = End - Hideout.Width;
        const float PillarHeight = 4.3f;
        site.Put(Streets.Paving((-15, 46), (15, 92), Paint.Hex(0xb89478, Finish.Masonry)));
        Row((-9, Start), (-9, LastHouse), leastStoreys: 1, isGlazed: true, hasAwnings: false);
        Row((9, LastHouse), (9, Start), leastStoreys: 1, isGlazed: true, hasAwnings: false);
        BazaarHideouts = [.. HouseWithDen((-9, LastHouse), (-9, End)), .. HouseWithDen((9, End), (9, LastHouse))];
        foreach (int side in (int[])[-1, 1])
        {
            // Covers z 53 to 83 and reaches from the shop fronts at x 9 to the pillars at x 6. It
            // shares PillarHeight with them, so its roof meets their tops.
            site.Put(Streets.Veranda(length: 30, depth: 9 - Colonnade, PillarHeight), side * 9, 68, yaw: side * 90);
            // Gives five pillars a side, at z 54, 61, 68, 75 and 82, all under the veranda.
            for (float z = 54; z < 83; z += 7)
                Breakables.Pillar(site.At(side * Colonnade, z), PillarHeight);
        }
        foreach (float z in (float[])[54, 64, 74])
        {
            site.Put(Lights.Bulbs(site.At(-Colonnade, z, above: 5), site.At(Colonnade, z + 4, above: 5)));
            site.Put(Cloths.Bunting(site.At(-9, z + 9, above: 7.4f), site.At(9, z + 6, above: 7.4f)));
            Lights.Wash(site.At(0, z + 3, above: 4), strength: 1.3f, range: 9.5f);
        }
        Lights.Wash(site.At(0, 84, above: 3), strength: 0.6f, range: 11);
        site.Put(Tilework.Portal(width: 18, height: 9, GateWidth, GateHeight), SquareGate);
    }
}

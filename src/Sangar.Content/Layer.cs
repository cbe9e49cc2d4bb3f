namespace Sangar.Content;

/// <summary>The game's layers, the sets that casts use, and who meets whom.</summary>
public static class Layer
{
    /// <summary>The ground, buildings and whatever else blocks sight and walking.</summary>
    public const int Default = 0;

    /// <summary>Invisible walls: they stop the player, not soldiers, shots or sight.</summary>
    public const int Barrier = 1;
    public const int Triggers = 2;

    /// <summary>Small scenery without colliders, which is culled early.</summary>
    public const int Clutter = 3;

    /// <summary>The player's weapon and hands.</summary>
    public const int Hands = 4;
    public const int Player = 5;

    /// <summary>The limbs of the living.</summary>
    public const int People = 6;
    public const int Ragdolls = 7;

    /// <summary>Props that break. Agents walk round them, and see through them.</summary>
    public const int Breakables = 8;
    public const int FrozenChunks = 9;

    /// <summary>Loose pieces, which never trip the player.</summary>
    public const int Debris = 10;
    public const int Vehicles = 11;

    /// <summary>Unseen ribbons that mark the road for the navigation mesh, and meet nothing.</summary>
    public const int Lanes = 12;

    /// <summary>As solid as walls, but left out of the navigation mesh, since they open.</summary>
    public const int Doors = 13;

    /// <summary>The limbs of allies, who never bar the player's way or stop the player's shots.</summary>
    public const int Allies = 14;

    public static LayerSet BlocksSight { get; } = LayerSet.Of(Default, Doors, FrozenChunks);

    public static LayerSet ShotByPlayer { get; } =
        LayerSet.Of(Default, Doors, People, Ragdolls, Breakables, FrozenChunks, Debris, Vehicles);

    public static LayerSet ShotByOthers { get; } = ShotByPlayer.With(Player).With(Allies).Without(Ragdolls, Debris);

    public static Layers Table()
    {
        var layers = new Layers { SeenByCasts = ShotByOthers, Walkable = LayerSet.Of(Default, Breakables, Lanes) };
        layers.Name(Default, "Default");
        layers.Name(FrozenChunks, "FrozenChunks");
        layers.MeetsOnly(Barrier, LayerSet.Of(Player));
        layers.MeetsOnly(Lanes, LayerSet.Of());
        layers.MeetsOnly(Triggers, LayerSet.Of(Default, Player, People, Vehicles));
        layers.MeetsOnly(People, LayerSet.Of(Player, Triggers));
        layers.MeetsOnly(Ragdolls, LayerSet.Of(Default, Doors, Breakables, FrozenChunks, Vehicles));
        layers.MeetsOnly(Debris, LayerSet.Of(Default, Doors, FrozenChunks, Debris, Vehicles));
        layers.MeetsOnly(FrozenChunks, LayerSet.All.Without(FrozenChunks));
        layers.MeetsOnly(Allies, LayerSet.Of(Triggers));
        return layers;
    }
}

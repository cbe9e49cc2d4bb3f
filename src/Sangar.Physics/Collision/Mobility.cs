namespace Sangar.Physics.Collision;

/// <summary>How a fixture moves, which decides the tree that it is kept in and what it can be paired with.</summary>
enum Mobility
{
    /// <summary>It has no body.</summary>
    Static,

    /// <summary>Its body is kinematic or has every axis locked.</summary>
    Held,

    Free,
    Trigger,
}

namespace Sangar.Physics.Collision;

/// <summary>A point of contact, fixed to both fixtures so that it lasts while they barely move.</summary>
struct ContactSpot
{
    /// <summary>In the first fixture's frame, as is the normal, which points out of it.</summary>
    public Vector3 OnA;
    public Vector3 Normal;

    /// <summary>In the second fixture's frame.</summary>
    public Vector3 OnB;

    /// <summary>The last sub-step's impulse along the normal, from which the next step starts.</summary>
    public float Push;

    /// <summary>The same for friction, in the world's frame.</summary>
    public Vector3 Rub;
}

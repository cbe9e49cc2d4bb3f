namespace Sangar.Physics.Dynamics;

/// <summary>Makes a constraint close its error like a damped spring, whatever the masses.</summary>
/// <param name="Rate">The speed asked for, per unit of error.</param>
/// <param name="Firmness">The share of the rigid impulse that is applied.</param>
/// <param name="Leak">The share of the impulse so far that is given up.</param>
readonly record struct Softness(float Rate, float Firmness, float Leak)
{
    /// <summary>
    /// Only stops motion. Solving with it after each move takes back the speed that closing errors added.
    /// </summary>
    public static Softness Rigid => new(0, 1, 0);

    /// <summary>A spring faster than a quarter of the sub-step rate would shake, so a long step softens it.</summary>
    public static Softness Spring(float hertz, float dampingRatio, float subStep, float stiffening = 1)
    {
        float frequency = MathF.Tau * stiffening * MathF.Min(hertz, 0.25f / subStep);
        float damping = 2 * dampingRatio + subStep * frequency;
        float stiffness = subStep * frequency * damping;
        return new(frequency / damping, stiffness / (1 + stiffness), 1 / (1 + stiffness));
    }
}

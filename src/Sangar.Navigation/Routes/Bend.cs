namespace Sangar.Navigation.Routes;

/// <summary>Where a taut route turns: at the left or right end of the gate with this place in the route.</summary>
readonly record struct Bend(Vector2 Point, int Gate, bool OnLeft);

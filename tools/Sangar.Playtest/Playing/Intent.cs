namespace Sangar.Playtest.Playing;

/// <summary>What the bot wants to do in one frame, before its hands turn that into keys or touches.</summary>
struct Intent
{
    /// <summary>To the right and forward, no longer than 1.</summary>
    public Vector2 Walk;

    /// <summary>Degrees to the right and down.</summary>
    public Vector2 Turn;
    public bool Runs;
    public bool Crouches;
    public bool Aims;
    public bool Fires;
    public bool Reloads;
    public bool ChangesWeapon;
}

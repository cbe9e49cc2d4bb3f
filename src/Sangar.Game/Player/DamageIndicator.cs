namespace Sangar.Game.Player;

/// <summary>An arrow on the screen that points towards an attacker while it fades.</summary>
public sealed class DamageIndicator : WidgetPart
{
    /// <summary>Alpha lost per second.</summary>
    public float FadeSpeed;

    /// <summary>The player's camera.</summary>
    public Transform PlayerPos = null!;

    /// <summary>The attacker. Once it is gone, the arrow points at where it last was.</summary>
    public Transform DamagePos = null!;

    /// <summary>Below this product of the two vectors' lengths, the angle between them is 0.</summary>
    const float NoDirection = 1e-15f;

    ImageBox image = null!;
    Colour SColor;
    float a = 1;
    Vector3 attackedFrom;

    protected override void Start()
    {
        image = Owner.Require<ImageBox>();
        SColor = image.Colour;
        attackedFrom = DamagePos.Position;
        Turn();
    }

    protected override void Frame()
    {
        Turn();
        a -= FadeSpeed * Clock.Delta;
        image.Colour = SColor with { A = a };
        if (a <= 0)
            Owner.Destroy();
    }

    void Turn()
    {
        if (DamagePos.Exists())
            attackedFrom = DamagePos.Position;
        Vector3 toAttacker = attackedFrom - PlayerPos.Position;
        Vector3 across = Vector3.Cross(toAttacker, PlayerPos.Forward);
        float degrees =
            MathF.Atan2(across.Length(), Vector3.Dot(toAttacker, PlayerPos.Forward)) * Scalar.DegreesPerRadian;
        Widget.Rotation =
            toAttacker.Length() * PlayerPos.Forward.Length() < NoDirection ? 0
            : across.Y < 0 ? -degrees
            : degrees;
    }
}

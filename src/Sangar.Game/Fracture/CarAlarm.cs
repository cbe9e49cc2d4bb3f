using Sangar.Game.Player;

namespace Sangar.Game.Fracture;

/// <summary>
/// Sounds and flashes for a while after any part of a car is hit. A hit on the glass also takes it out.
/// </summary>
public sealed class CarAlarm : Component
{
    /// <summary>What the parts that shatter are called.</summary>
    public const string GlassName = "Glass";

    const float AudibleMetres = 30;
    const float ImpactSeconds = 5;

    public SoundClip? AlarmClip;

    /// <summary>Radians a second, for each flare that the car has.</summary>
    public float AlarmLightSpeed;

    /// <summary>Seconds from the last hit until the alarm stops.</summary>
    public float AlarmTiming;

    public Template? GlassImpactobj;
    public Template? CarBodyImpactObject;

    Glare[] Flares = [];
    Speaker AudioSource = null!;
    float CurrentLightIntensity;
    float CurrentAlarmTime;

    /// <summary>
    /// The countdown leaves out the frame of the last hit, which may come before this step or after it; so even an
    /// alarm that lasts no time is heard for a frame.
    /// </summary>
    long hitFrame = -1;

    protected override void Start()
    {
        Flares = [.. Owner.AllBelow<Glare>()];
        AudioSource = Owner.Add(
            new Speaker
            {
                Spatial = 1,
                MinDistance = 1,
                MaxDistance = AudibleMetres,
                Loops = true,
                Clip = AlarmClip,
            }
        );
        foreach (Collider collider in Owner.AllBelow<Collider>())
            Watch(collider);
        Rest();
    }

    protected override void Frame()
    {
        // The phase moves on for each flare, so each lags the next by a step.
        foreach (Glare flare in Flares)
        {
            CurrentLightIntensity += AlarmLightSpeed * Clock.Delta;
            flare.Brightness = MathF.Sin(CurrentLightIntensity);
        }
        if (Clock.FrameCount == hitFrame)
            return;
        CurrentAlarmTime -= Clock.Delta;
        if (CurrentAlarmTime <= 0)
            Rest();
    }

    void Watch(Collider collider)
    {
        var part = new OnPartHit(collider, this, IsGlass: collider.Owner.Name == GlassName);
        var hitBox = new HitBox
        {
            ImpactObj = part.IsGlass ? GlassImpactobj : CarBodyImpactObject,
            AttachImpact = false,
            ImpactDuraible = ImpactSeconds,
        };
        collider.Owner.Add(hitBox).OnHit.Listen(part.Hear);
    }

    void Sound()
    {
        IsEnabled = true;
        CurrentAlarmTime = AlarmTiming;
        hitFrame = Clock.FrameCount;
        if (!AudioSource.IsPlaying)
            AudioSource.Play();
    }

    void Rest()
    {
        AudioSource.Stop();
        foreach (Glare flare in Flares)
            flare.Brightness = 0;
        IsEnabled = false;
    }

    /// <summary>Listens to the hit box of one part.</summary>
    sealed record OnPartHit(Collider Part, CarAlarm Alarm, bool IsGlass)
    {
        public void Hear()
        {
            Alarm.Sound();
            if (IsGlass)
                Part.Owner.Destroy();
        }
    }
}

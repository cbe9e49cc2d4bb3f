using Sangar.Content.Art.People;
using Sangar.Game.Player;
using static Sangar.Content.Art.People.Anatomy;

namespace Sangar.Content.Templates;

/// <summary>Gives a puppet limbs that can be shot, and that hang together when they fall.</summary>
sealed class Ragdoll(Puppet puppet)
{
    const float HeadDamage = 3;
    const float LimbDamage = 0.75f;

    /// <summary>Cloth on the ground: a body stays where it lands.</summary>
    static readonly Grip Cloth = new(Friction: 0.9f);

    public List<SceneObject> Limbs { get; } = [];

    /// <summary>
    /// Limbs are heavier than life, the small ones most, or the push of a bullet would spin the body round.
    /// </summary>
    public void Build()
    {
        Limb(Hips, mass: 30, new Form.Box(new(0.34f, 0.22f, 0.23f), Centre: Vectors.Up * -0.03f));
        Limb(Chest, mass: 40, new Form.Box(new(0.37f, 0.44f, 0.28f), Centre: Vectors.Up * 0.23f));
        Limb(Head, mass: 20, new Form.Sphere(Radius: 0.135f, Centre: new(0, 0.155f, 0.01f)), HeadDamage);
        Tie(Chest, Hips, Vectors.Up, swing: 32, twist: 35, forward: 6);
        Tie(Head, Chest, Vectors.Up, swing: 35, twist: 50);

        foreach (int side in Sides)
        {
            Limb(Arm(side), mass: 12, Bone(ArmLength, radius: 0.065f), LimbDamage);
            Limb(Forearm(side), mass: 10, Bone(ForearmLength + PalmReach, radius: 0.05f), LimbDamage);
            Limb(Thigh(side), mass: 18, Bone(ThighLength, radius: 0.095f), LimbDamage);
            Limb(Shin(side), mass: 14, Bone(ShinLength, radius: 0.075f), LimbDamage);
            Tie(Arm(side), Chest, -Vectors.Up, swing: 110, twist: 80);
            Tie(Forearm(side), Arm(side), -Vectors.Up, swing: 68, twist: 15, forward: 70);
            Tie(Thigh(side), Hips, -Vectors.Up, swing: 50, twist: 30, forward: 22);
            Tie(Shin(side), Thigh(side), -Vectors.Up, swing: 50, twist: 8, forward: -50);
        }
    }

    static Form.Capsule Bone(float length, float radius) => new(Vector3.Zero, Vectors.Up * -length, radius);

    void Limb(string joint, float mass, Form form, float damage = 1)
    {
        SceneObject limb = puppet[joint];
        limb.Add(
            new Body
            {
                Mass = mass,
                IsKinematic = true,
                LinearDamping = 0.1f,
                AngularDamping = 2,
            }
        );
        limb.Add(new Collider { Form = form, Grip = Cloth });
        limb.Add(
            new HitBox
            {
                Character = true,
                DamageMultiplier = damage,
                ImpactObj = Effects.BodyImpact,
                ImpactDuraible = Effects.ImpactSeconds,
                AttachImpact = false,
            }
        );
        Limbs.Add(limb);
    }

    /// <param name="forward">Degrees by which the middle of the swing lies in front of the limb at rest.</param>
    void Tie(string joint, string parent, Vector3 along, float swing, float twist, float forward = 0)
    {
        (float sin, float cos) = MathF.SinCos(forward * Scalar.RadiansPerDegree);
        puppet[joint]
            .Add(
                new LimbJoint
                {
                    OtherBody = puppet[parent].Require<Body>(),
                    Axis = along,
                    ConeAxis = along * cos + Vectors.Forward * sin,
                    SwingDegrees = swing,
                    TwistDegrees = twist,
                }
            );
    }
}

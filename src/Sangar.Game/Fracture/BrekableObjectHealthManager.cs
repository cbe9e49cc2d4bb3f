using Project.Scripts.Utils;
using Sangar.Game.Player;
using Sangar.Game.Slicing;

namespace Sangar.Game.Fracture;

/// <summary>
/// The root of a prop that is made of fragments. Each hit chips off the fragment struck, and the hit that ends its
/// health swaps it for a hidden copy whose fragments fall and then vanish one by one.
/// </summary>
public sealed class BrekableObjectHealthManager : Component, HealthControl
{
    public float Health;

    /// <summary>Seconds between the vanishing of one loose fragment and the next.</summary>
    public float DestruvtionDestroyingTime;

    /// <summary>Shown at every hit, whatever the player's setting for impact effects.</summary>
    public Template? Impactobj;

    public float ImpctDurable;

    /// <summary>Scales the push on the fragment that the last hit struck.</summary>
    public float ForceMultiplier;

    public int DestructionCopyLayer;
    public readonly SceneEvent OnBreaking = new();
    public BrekableObjectHealthManager DestructionCopy = null!;

    /// <summary>The fragments. The copy lists its own in the same order and under the same names.</summary>
    public SceneObject[] Childs = [];

    /// <summary>True on the copy.</summary>
    public bool IsDestruction;

    public void Hit(
        Transform Enemy,
        float Damage,
        Vector3 HitPosition,
        Quaternion HitRotation,
        Vector3 Velocity,
        SceneObject HittedObject,
        int HitReaction
    )
    {
        Impactobj?.Spawn(HitPosition, HitRotation).Destroy(ImpctDurable);
        if (!IsDestruction)
            Health -= Damage;
        if (IsDestruction || Health > 0)
            HittedObject.Destroy();
        else
            Break(HittedObject, Velocity);
    }

    /// <summary>Makes the fragments shootable and builds the hidden copy; a new object then holds both.</summary>
    [EditorCommand("Create Destruction Copy")]
    public void CreateDestructionCopy()
    {
        Childs = [.. Owner.Descendants()];
        foreach (SceneObject fragment in Childs)
            fragment.GetOrAddComponent<HitBox>();

        SceneObject copy = Owner.Copy(Transform.Position, Transform.Rotation);
        copy.Switch(false);
        DestructionCopy = copy.Require<BrekableObjectHealthManager>();
        DestructionCopy.IsDestruction = true;
        foreach (SceneObject fragment in DestructionCopy.Childs)
        {
            fragment.IsStatic = false;
            fragment.Add<Body>();
            fragment.Layer = DestructionCopyLayer;
        }

        SceneObject wrapper = FragmentSetup.Root(Owner, "parent");
        copy.Transform.MoveUnder(wrapper.Transform);
        Transform.MoveUnder(wrapper.Transform);
        copy.Transform.LocalScale = Transform.LocalScale;
    }

    void Break(SceneObject struck, Vector3 push)
    {
        DestructionCopy.Owner.Switch(true);
        float delay = DestruvtionDestroyingTime;
        for (int i = 0; i < Childs.Length; i++)
        {
            SceneObject loose = DestructionCopy.Childs[i];
            if (!Childs[i].Exists())
                loose.Destroy();
            // Names repeat between the groups of a Voronoi prop, so one hit may push several fragments.
            if (loose.Name == struck.Name)
                loose.Require<Body>().AddForce(push * ForceMultiplier);
            loose.Destroy(delay);
            delay += DestruvtionDestroyingTime;
        }
        OnBreaking.Raise();
        Owner.DestroyNow();
    }
}

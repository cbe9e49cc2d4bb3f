/*
 * Sets up the scene that the player tests share and gives them ways to furnish it and press keys.
 * Play has to come first: it opens the scene, lays the ground, makes the player and runs the
 * test's own callback. Player, Weapon and Reserve can be used only from then on. Dummy stands in
 * for anything with health and records what a HitBox passes to it.
 */
using Sangar.Content;
using Sangar.Content.Templates;
using Sangar.Game.Player;

namespace Sangar.Game.Tests.Player;

/// <summary>Gives a test the game's own player, standing at the origin of a floor and facing +z.</summary>
public abstract class PlayerTest : StageTest
{
    /// <summary>
    /// Null until Play has made the player, though already set when Play's furnish callback runs.
    /// </summary>
    protected PlayerRig Player { get; private set; } = null!;
    protected KTV_FPS_Weapon Weapon => Player.Inventory.CurrentWeapon!;

    /// <summary>
    /// Slot 0 feeds the pistol, the rifle and the shotgun alike.
    /// </summary>
    protected int Reserve
    {
        get => Player.Inventory.AmmoInventory[0];
        set => Player.Inventory.AmmoInventory[0] = value;
    }

    protected static SceneObject Solid(Vector3 centre, Vector3 size, Quaternion rotation = default)
    {
        var solid = new SceneObject("Solid");
        solid.Transform.SetPose(centre, rotation);
        return solid.Add(new Collider { Form = new Form.Box(size) }).Owner;
    }

    /// <summary>A wall across the view, which keeps what hits it.</summary>
    protected static Dummy Target(float distance)
    {
        // The wall is 1 thick, so the extra 0.5 puts its near face at exactly the given distance.
        SceneObject wall = Solid(Vectors.Forward * (distance + 0.5f), new Vector3(20, 20, 1));
        wall.Tag = Tags.Target;
        wall.Add(new HitBox { Character = true });
        return wall.Add<Dummy>();
    }

    protected static ImageBox Image(Transform? parent = null, float alpha = 1) =>
        new SceneObject("Image", parent).Add(new ImageBox { Alpha = alpha });

    /// <summary>Opens the scene, and runs until the first weapon is out.</summary>
    protected void Play(int[] weapons, Action? furnish = null)
    {
        Open(() =>
        {
            LayGround(side: 60);
            // Assigned before the callback, because callbacks reach through Player to attach
            // images or move it.
            Player = NewPlayer(weapons);
            furnish?.Invoke();
        });
        RunSeconds(1);
    }

    protected void Hold(float seconds, params Key[] keys)
    {
        foreach (Key key in keys)
            Devices.Feed.SetKey(key, isDown: true);
        RunSeconds(seconds);
        foreach (Key key in keys)
            Devices.Feed.SetKey(key, isDown: false);
        // One more frame lets the game see the release, so a following Hold counts as a new press.
        RunFrames();
    }

    protected sealed class Dummy : Component, HealthControl
    {
        public List<(float Damage, Vector3 Point, Vector3 Push)> Hits { get; } = [];
        public bool Shatters;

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
            Hits.Add((Damage, HitPosition, Velocity));
            // Destroys the object in the middle of the hit, so the HitBox that called must finish
            // its work with its owner gone.
            if (Shatters)
                Owner.DestroyNow();
        }
    }
}

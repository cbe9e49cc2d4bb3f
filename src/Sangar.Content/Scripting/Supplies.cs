/*
 * Places the things a player can take, and wires what taking them does. Walking into an ammunition
 * crate's zone adds rounds, while a weapon on a table is taken with a button that also ends the
 * beat. In both, the gain itself happens once, and only the vanishing of the object goes through
 * Mission.Lasting, so that a restore repeats it. The drawing methods at the end supply the crate
 * and its rounds.
 */
using Sangar.Content.Art;
using Sangar.Content.Art.Scenery;
using Sangar.Content.Screens;
using Sangar.Content.Sound;
using Sangar.Content.Texts;
using Sangar.Game.Missions;
using Sangar.Game.Shell;

namespace Sangar.Content.Scripting;

/// <summary>What the player picks up.</summary>
public static class Supplies
{
    /// <summary>On the zone round an ammunition crate.</summary>
    public const string CrateTag = "Ammunition";

    const int RoundsInCrate = 90;

    /// <summary>
    /// The number is written out in both languages, so change it together with RoundsInCrate.
    /// </summary>
    static readonly Wording RoundsTaken = new("۹۰ تیر برداشتی", "You took 90 rounds");
    /// <summary>
    /// Static fields are set in the order written, so this must stay above Crate and Rounds, whose
    /// drawing reads it; below them it could still be zero.
    /// </summary>
    static readonly Vector3 CrateSize = new(0.95f, 0.5f, 0.55f);
    static readonly Template Crate = Piece.Of("Ammunition crate", Substance.Wood, DrawCrate);
    static readonly Mesh Rounds = MeshBuilder.Make("Rounds", DrawRounds);

    /// <summary>
    /// An open crate that is emptied by walking up to it. Dying fills again those emptied since the checkpoint.
    /// </summary>
    public static void AmmoCrate(this Mission mission, Vector3 at, float yaw = 0)
    {
        SceneObject crate = Crate.Spawn(at, Rotations.Euler(yaw: yaw));
        // The rounds are an object of their own, with the glint as their child, so one switch
        // hides both and leaves the crate standing.
        SceneObject rounds = crate.Child("Rounds");
        rounds.Add(new Model { Mesh = Rounds });
        AddGlint(rounds, above: CrateSize.Y + 0.15f, radius: 0.7f, brightness: 0.45f);
        SimpleTrigger zone = Mission.Zone(crate, at, width: 2.8f, depth: 2.6f, yaw);
        zone.Owner.Tag = CrateTag;
        // Two records work together here. The remembered trigger keeps a crate emptied before the
        // checkpoint from paying out again, and the lasting switch hides its rounds again. AddAmmo
        // stays outside Lasting, or each restore would add another 90.
        mission
            .Remembered(zone)
            .OnEnter.Wire(
                () => Ammo_Saver.AddAmmo(RoundsInCrate),
                mission.Toast(RoundsTaken, Icons.Rounds, Sounds.PickUp),
                mission.Lasting("Crate emptied", () => rounds.Switch(false))
            );
    }

    /// <summary>Lays a weapon on a table. Taking it, with a world button, ends the beat.</summary>
    /// <param name="weapon">Its number in the armoury.</param>
    public static void EndsByTaking(
        this Beat beat,
        int weapon,
        Template model,
        Wording caption,
        Vector3 tableFoot,
        float yaw = 0
    )
    {
        Vector3 top = tableFoot + Vectors.Up * Goods.TableHeight;
        Goods.Table.Spawn(tableFoot, Rotations.Euler(yaw: yaw));
        SceneObject lying = model.Spawn(top, Rotations.Euler(yaw: yaw + 75));
        // The end of the beat is listed last, so that the weapon is in the inventory and its
        // switch is on before the next beat begins, which may save a checkpoint.
        beat.Button(caption, top + Vectors.Up * 0.25f)
            .Wire(
                () => beat.Mission.Player.Inventory.AddWeapon(weapon),
                () => beat.Mission.Sound(Sounds.PickUp),
                beat.Mission.Lasting("Weapon taken", () => lying.Switch(false)),
                beat.End
            );
    }

    /// <summary>The glow that marks whatever is taken by walking up to it.</summary>
    internal static void AddGlint(SceneObject thing, float above, float radius, float brightness) =>
        thing
            .Child("Glint", Vectors.Up * above)
            .Add(
                new Glare
                {
                    Colour = Theme.Saffron,
                    Radius = radius,
                    Brightness = brightness,
                }
            );

    static void DrawCrate(Piece piece)
    {
        MeshBuilder mesh = piece.Mesh;
        Paint wood = Palette.Olive with { Finish = Finish.Wood };
        // The with binds before the product, so the height shrinks too, to 0.288. That is just
        // below 0.3, where the rounds stand.
        mesh.Block(Vector3.Zero, CrateSize with { Y = 0.3f } * 0.96f, wood.Shaded(0.4f));
        mesh.EachSide(
            CrateSize.X,
            CrateSize.Z,
            (_, length) =>
            {
                mesh.Block(new(0, -0.04f, 0.02f), new(length, CrateSize.Y + 0.04f, 0.04f), wood);
                // One post for each side is enough, since the next side brings the post for the
                // other corner.
                mesh.Block(new(length / 2, -0.04f, 0), new(0.08f, CrateSize.Y + 0.06f, 0.08f), Palette.Iron);
                mesh.Box(new(0, 0.28f, 0), new(length - 0.1f, 0.1f, 0.02f), Palette.Saffron);
            }
        );
        // The lid is drawn from the top of the back edge and tipped by 14 degrees. Its marks lie
        // at -0.03, just clear of its face at -0.025, so the two surfaces do not flicker.
        using (mesh.At(new Vector3(0, CrateSize.Y, CrateSize.Z / 2), pitch: 14))
        {
            mesh.Block(Vector3.Zero, new(CrateSize.X, CrateSize.Z, 0.05f), wood);
            foreach (float x in Facades.Bays(0.48f, bayWidth: 0.15f))
                mesh.Face(
                    Palette.Saffron,
                    new(x - 0.045f, 0.14f, -0.03f),
                    new(x - 0.045f, 0.34f, -0.03f),
                    new(x, 0.45f, -0.03f),
                    new(x + 0.045f, 0.34f, -0.03f),
                    new(x + 0.045f, 0.14f, -0.03f)
                );
        }
        piece.Solid(Vector3.Zero, CrateSize);
    }

    static void DrawRounds(MeshBuilder mesh)
    {
        Paint brass = Paint.Hex(0xf0c048, Finish.Metal, glow: 0.35f);
        // The 0.15 leaves a margin of 0.075 inside each wall. The tips reach 0.3 + 0.34 = 0.64,
        // above the rim at 0.5, so they show from the side. How many are drawn does not depend on
        // RoundsInCrate.
        foreach (float x in Facades.Bays(CrateSize.X - 0.15f, bayWidth: 0.13f))
        foreach (float z in Facades.Bays(CrateSize.Z - 0.15f, bayWidth: 0.13f))
            mesh.Lathe(new(x, 0.3f, z), brass, [(0.045f, 0), (0.045f, 0.22f), (0, 0.34f)], sides: 5);
    }
}

using Sangar.Game.Missions;
using Sangar.Game.Player;
using Sangar.Game.Shell;

namespace Sangar.Game;

/// <summary>The only places where the rules depend on which component goes first, each with its reason.</summary>
public static class StartOrder
{
    /// <summary>These groups start in this order. Everything else follows, and so sees a restored level.</summary>
    public static IReadOnlyList<Type[]> Groups { get; } =
    [
        // What a restore acts on must be ready for it, and must not undo it afterwards: music finds its speakers,
        // objectives clear themselves, doors take their closed pose, and the weapon panel listens for a switch.
        [typeof(BackgroundMusicController), typeof(ObjectiveController), typeof(DoorBehavior), typeof(KTV_FPS_UI)],
        // Dialogues and waves read their done flags only once, when they start.
        [typeof(Checkpoint)],
        // The inventory brings a weapon out only when the restore has not, and the camera takes its angles from the
        // restored view.
        [typeof(KTV_FPS_Inventory), typeof(KTV_FPS_Camera)],
        // The stock is loaded into the weapon in hand, so that weapon must be out.
        [typeof(Ammo_Saver)],
    ];

    /// <summary>The rest of the player reads the input hub, and must see this frame's presses.</summary>
    public static Type[] FirstInFrame { get; } = [typeof(KTV_FPS_Input)];
}

using Sangar.Game.Npc;
using static System.FormattableString;

namespace Sangar.Playtest.Mischief;

/// <summary>
/// Looks through the whole scene for broken poses and for what has fallen out of it, and logs them as errors.
/// </summary>
sealed class Inspector
{
    const int FramesApart = 20;

    /// <summary>Metres below the level at which a thing has fallen through the ground, and not down a slope.</summary>
    const float Abyss = 150;

    readonly HashSet<SceneObject> reported = [];

    public void Look()
    {
        if (Clock.FrameCount % FramesApart != 0)
            return;
        foreach (SceneObject root in World.Roots)
            CheckPoses(root.Transform);
        foreach (Widget widget in World.All<Widget>())
            if (!new Vector3(widget.Placement.Centre, widget.Placement.Size.Length()).IsFinite())
                Report("Has a place on the screen that is not finite", widget.Owner);
        if (PlaytestOptions.Levels.Contains(World.SceneName))
            CheckBounds(World.First<Atmosphere>()!.Playground);
    }

    void CheckPoses(Transform transform)
    {
        if (!transform.Owner.IsActive)
            return;
        if (
            !transform.LocalPosition.IsFinite()
            || !transform.LocalRotation.IsFinite()
            || !transform.LocalScale.IsFinite()
        )
            Report("Has a pose that is not finite", transform.Owner);
        for (int i = 0; i < transform.Children.Count; i++)
            CheckPoses(transform.Children[i]);
    }

    /// <summary>The referee minds the player and the soldiers.</summary>
    void CheckBounds(AxisBox level)
    {
        foreach (Simple_NPC person in World.All<Simple_NPC>())
            if (!level.Contains(person.Transform.Position))
                Report("Is outside the level", person.Owner);
        foreach (Body body in World.All<Body>())
            if (body.WorldCentreOfMass.Y < level.Min.Y - Abyss)
                Report("Has fallen out of the level", body.Owner);
    }

    void Report(string fault, SceneObject where)
    {
        if (reported.Add(where))
            Log.Error(Invariant($"{fault}, at {where.Transform.Position:F1} in {World.SceneName}."), where);
    }
}

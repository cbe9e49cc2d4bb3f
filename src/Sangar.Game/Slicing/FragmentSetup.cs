namespace Sangar.Game.Slicing;

/// <summary>
/// What everything that breaks an object up makes first: a parent for the fragments, and their template.
/// </summary>
internal static class FragmentSetup
{
    /// <summary>An unscaled object beside the source, in its pose, named after it.</summary>
    public static SceneObject Root(SceneObject source, string suffix)
    {
        var root = new SceneObject(source.Name + suffix, source.Transform.Parent);
        root.Transform.SetPose(source.Transform.Position, source.Transform.Rotation);
        return root;
    }

    /// <summary>Switched off, so that it neither falls nor hears a trigger while it waits to be copied.</summary>
    public static SceneObject Template(SceneObject source, string name, Material? insideMaterial)
    {
        var template = new SceneObject(name) { Tag = source.Tag };
        template.Switch(false);
        template.Add(new Model { Materials = [.. source.Require<Model>().Materials, insideMaterial] });
        Collider collider = source.Require<Collider>();
        template.Add(
            new Collider
            {
                Form = null,
                Grip = collider.Grip,
                IsTrigger = collider.IsTrigger,
            }
        );
        return template;
    }

    /// <summary>
    /// A template whose body is damped and falls as the source's does; a frozen one has none of its speed.
    /// </summary>
    public static SceneObject TemplateWithBody(
        SceneObject source,
        string name,
        Material? insideMaterial,
        bool isFrozen = false
    )
    {
        SceneObject template = Template(source, name, insideMaterial);
        Body body = source.Require<Body>();
        template.Add(
            new Body
            {
                Velocity = isFrozen ? Vector3.Zero : body.Velocity,
                AngularVelocity = isFrozen ? Vector3.Zero : body.AngularVelocity,
                LinearDamping = body.LinearDamping,
                AngularDamping = body.AngularDamping,
                UsesGravity = body.UsesGravity,
                Locks = isFrozen ? AxisLocks.All : AxisLocks.None,
            }
        );
        return template;
    }

    public static void WarnOfUnevenParent(SceneObject source)
    {
        if (source.Transform.Parent?.LocalScale is { } scale && (scale.X != scale.Y || scale.Y != scale.Z))
            Log.Warning(
                "Warning: Parent transform of fractured object must be uniformly scaled in all axes or fragments will not render correctly.",
                source
            );
    }
}

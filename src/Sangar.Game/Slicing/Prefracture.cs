/*
 * While authoring, builds one frozen template, has Fragmenter cut the object into fragments from
 * it, and switches the object off. The template's UnfreezeFragment carries the trigger options and
 * the event into play, where it handles the release. Outside authoring, or without a mesh, nothing
 * changes and no event is raised.
 */
namespace Sangar.Game.Slicing;

/// <summary>
/// Cuts its object into frozen fragments while the level is authored, so that breaking it costs no cuts.
/// </summary>
[Requires(typeof(Model), typeof(Body))]
public sealed class Prefracture : Component
{
    public TriggerOptions triggerOptions = new();
    public FractureOptions fractureOptions = new();
    public CallbackOptions callbackOptions = new();
    public PrefractureOptions prefractureOptions = new();

    [NotCopied]
    SceneObject? fragmentRoot;

    [EditorCommand("Prefracture")]
    public void ComputeFracture()
    {
        if (!World.IsAuthoring || Owner.Require<Model>().Mesh is null)
            return;
        // A root that still exists is used again, so a repeated command adds its fragments under
        // the same parent.
        if (!fragmentRoot.Exists())
            fragmentRoot = FragmentSetup.Root(Owner, "Fragments");
        SceneObject template = FragmentSetup.TemplateWithBody(
            Owner,
            "Fragment",
            fractureOptions.insideMaterial,
            isFrozen: true
        );
        template.Add(
            new UnfreezeFragment
            {
                triggerOptions = triggerOptions,
                unfreezeAll = prefractureOptions.unfreezeAll,
                onFractureCompleted = callbackOptions.onCompleted,
            }
        );
        Fragmenter.Fracture(
            Owner,
            fractureOptions,
            template,
            fragmentRoot.Transform,
            prefractureOptions.saveFragmentsToDisk,
            prefractureOptions.saveLocation
        );

        template.DestroyNow();
        Owner.Switch(false);
        // UnfreezeFragment holds this same event, so it is raised here on cutting and again on a
        // release.
        callbackOptions.onCompleted?.Raise();
    }

    protected override void CheckSettings() => FragmentSetup.WarnOfUnevenParent(Owner);
}

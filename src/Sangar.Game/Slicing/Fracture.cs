/*
 * Waits for the trigger type chosen in triggerOptions, then has Fragmenter cut the object into
 * copies of a template placed under a fragment root. Collisions, triggers, the key and
 * CauseFracture all lead to SetOff, which makes the template and runs the cutting at once or as a
 * routine. Both ways end in Complete, which removes the template and switches the object off. The
 * template field doubles as the mark that a fracture is under way.
 */
using static System.FormattableString;

namespace Sangar.Game.Slicing;

/// <summary>Breaks its object into loose fragments when a collision, a trigger or a key sets it off.</summary>
[Requires(typeof(Model), typeof(Body))]
public sealed class Fracture : Component
{
    public TriggerOptions triggerOptions = new();
    public FractureOptions fractureOptions = new();
    public RefractureOptions refractureOptions = new();
    public CallbackOptions callbackOptions = new();

    /// <summary>0 on an authored object, n on a fragment of the n-th generation.</summary>
    public int currentRefractureCount;

    [NotCopied]
    SceneObject? fragmentRoot;

    /// <summary>Set while an asynchronous fracture is under way.</summary>
    [NotCopied]
    SceneObject? template;

    /// <summary>Fractures the object whatever its trigger type.</summary>
    public void CauseFracture() => SetOff(instigator: null, Transform.Position);

    [EditorCommand("Print Mesh Info")]
    public void PrintMeshInfo()
    {
        if (Owner.Require<Model>().Mesh is not { } mesh)
            return;
        Log.Info("Positions");
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            (Vector3 position, Vector3 normal, Vector2 uv) = (mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]);
            Log.Info(Invariant($"Vertex {i}"));
            Log.Info(Invariant($"POS | X: {position.X} Y: {position.Y} Z: {position.Z}"));
            Log.Info(Invariant($"NRM | X: {normal.X} Y: {normal.Y} Z: {normal.Z} LEN: {normal.Length()}"));
            Log.Info(Invariant($"UV  | U: {uv.X} V: {uv.Y}"));
            Log.Info("");
        }
    }

    protected override void CheckSettings() => FragmentSetup.WarnOfUnevenParent(Owner);

    protected override void Collided(Impact impact)
    {
        if (triggerOptions.triggerType == TriggerType.Collision && triggerOptions.Admits(impact))
            SetOff(impact.Other, impact.Point);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (triggerOptions.triggerType == TriggerType.Trigger && triggerOptions.Admits(other))
            SetOff(other, Transform.Position);
    }

    protected override void Frame()
    {
        if (triggerOptions.triggerType == TriggerType.Keyboard && Devices.WentDown(triggerOptions.triggerKey))
            CauseFracture();
    }

    // Switching the object off ends its routine, and with it the fracture.
    protected override void SwitchedOff()
    {
        // When only the component is switched off, the object is still active and its routine may
        // still need the template.
        if (!Owner.IsActiveInScene)
            DiscardTemplate();
    }

    void SetOff(Collider? instigator, Vector3 point)
    {
        // An asynchronous fracture spans several frames, in which further hits or key presses must
        // not start a second one.
        if (template is not null)
            return;
        // Raised before the mesh is checked, so listeners hear of the attempt even when there is
        // nothing to cut.
        callbackOptions.CallOnFracture(instigator, Owner, point);
        if (Owner.Require<Model>().Mesh is null)
            return;

        if (!fragmentRoot.Exists())
            fragmentRoot = FragmentSetup.Root(Owner, "Fragments");
        template = CreateTemplate();
        if (fractureOptions.asynchronous)
        {
            StartRoutine(Fragmenter.FractureAsync(Owner, fractureOptions, template, fragmentRoot.Transform, Complete));
            return;
        }
        Fragmenter.Fracture(
            Owner,
            fractureOptions,
            template,
            fragmentRoot.Transform,
            saveToDisk: false,
            saveFolderPath: ""
        );
        Complete();
    }

    SceneObject CreateTemplate()
    {
        SceneObject made = FragmentSetup.TemplateWithBody(Owner, "Fragment", fractureOptions.insideMaterial);
        // Fragments can break again only if the template carries a Fracture. With a
        // maxRefractureCount of 2, the authored object (0) and generation 1 pass one on, while
        // generation 2 still breaks but leaves pieces that cannot.
        if (refractureOptions.enableRefracturing && currentRefractureCount < refractureOptions.maxRefractureCount)
            made.Add(
                new Fracture
                {
                    triggerOptions = triggerOptions,
                    fractureOptions = fractureOptions,
                    refractureOptions = refractureOptions,
                    callbackOptions = callbackOptions,
                    currentRefractureCount = currentRefractureCount + 1,
                }
            );
        return made;
    }

    void Complete()
    {
        // The template goes first, so the SwitchedOff that follows from the next step finds
        // nothing to discard. Listeners to onCompleted are called last, when the object is already
        // off.
        DiscardTemplate();
        Owner.Switch(false);
        if (currentRefractureCount == 0 || refractureOptions.invokeCallbacks)
            callbackOptions.onCompleted?.Raise();
    }

    void DiscardTemplate()
    {
        template?.Destroy();
        template = null;
    }
}

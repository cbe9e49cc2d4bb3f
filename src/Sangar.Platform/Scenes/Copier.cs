/*
 * Copies an object tree in two passes over one shared instance. CopyTree makes the objects and a
 * blank of each component, noting every original with its copy; Deepen then replaces what the
 * blanks' fields hold, as CopyOf decides for each value. PlanFor works out once per class which
 * fields need this. The result has no stage, and joining one is left to the caller. The working
 * state is static, so one copy must end before another begins.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sangar.Platform.Scenes;

/// <summary>
/// Copies a tree of objects with its components' values. References into the tree are pointed at the copies; those out
/// of it, and assets, are shared; records, collections and wired listeners are copied.
/// </summary>
sealed class Copier
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), OwnFields)!
        .CreateDelegate<Func<object, object>>();

    static readonly Dictionary<Type, (FieldInfo[] Deep, FieldInfo[] Fresh)> Plans = [];
    static readonly Copier Shared = new();

    /// <summary>
    /// Keyed by identity, so two equal records in two fields still get a copy each.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> blanks = [];

    /// <summary>The copy belongs to no stage yet, so none of its steps has run.</summary>
    public static SceneObject Copy(SceneObject original, Transform? parent)
    {
        try
        {
            // The whole tree exists before any field is deepened, so a component can refer to one
            // that comes later in it.
            SceneObject copy = Shared.CopyTree(original, parent: null);
            foreach (Component blank in Shared.blanks)
                Shared.Deepen(blank);
            // Linked only now: if the parent lies inside the original, an earlier link would let
            // CopyTree walk into its own copy.
            copy.Transform.Link(parent);
            return copy;
        }
        finally
        {
            // Also after a failure, or the next copy of the same original would be given pieces of
            // this one.
            Shared.copies.Clear();
            Shared.blanks.Clear();
        }
    }

    SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        // Without a stage, the tag is listed nowhere and the switch reaches no component; the
        // layer is set while there are none to tell.
        var copy = new SceneObject(original.Name, parent, stage: null)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            IsStatic = original.IsStatic,
        };
        copy.Switch(original.IsActive);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copies[original] = copy;
        copies[original.Transform] = copy.Transform;
        for (int i = 0; i < original.Components.Count; i++)
        {
            // Adopt, unlike Add, brings in no required components, so the list is reproduced as it
            // stands.
            Component blank = original.Components[i].Blank();
            copy.Adopt(blank);
            copies[original.Components[i]] = blank;
            blanks.Add(blank);
        }
        for (int i = 0; i < original.Transform.Children.Count; i++)
            CopyTree(original.Transform.Children[i].Owner, copy.Transform);
        return copy;
    }

    /// <summary>Turns a shallow copy into a deep one.</summary>
    object Deepen(object shallow)
    {
        (FieldInfo[] deep, FieldInfo[] fresh) = PlanFor(shallow.GetType());
        foreach (FieldInfo field in deep)
            field.SetValue(shallow, CopyOf(field.GetValue(shallow)));
        // The starting values come from a new instance, so a class with such fields needs a
        // constructor without parameters.
        if (fresh.Length > 0 && Activator.CreateInstance(shallow.GetType(), nonPublic: true) is { } newborn)
            foreach (FieldInfo field in fresh)
                field.SetValue(shallow, field.GetValue(newborn));
        return shallow;
    }

    object? CopyOf(object? value)
    {
        if (value is null or string or IAsset or Type)
            return value;
        if (copies.TryGetValue(value, out object? known))
            return known;
        // An item not found above lies outside the tree and stays shared. A list needs no case:
        // deepening its shallow copy clones its inner array. The copy is noted before it is
        // deepened, so a cycle ends at the lookup.
        return value switch
        {
            SceneItem => value,
            Routine => null,
            Delegate call => CopyOfCall(call),
            Array array => CopyOfArray(array),
            IDictionary map => CopyOfMap(map),
            _ when IsHashSet(value.GetType()) => CopyOfSet((IEnumerable)value),
            _ => Deepen(copies[value] = ShallowCopy(value)),
        };
    }

    Array CopyOfArray(Array array)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        if (HoldsReferences(array.GetType().GetElementType()!))
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(CopyOf(array.GetValue(i)), i);
        return copy;
    }

    // Maps and sets are filled anew, because the copies of their keys hash differently.
    IDictionary CopyOfMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
            copy.Add(CopyOf(entry.Key)!, CopyOf(entry.Value));
        return copy;
    }

    object CopyOfSet(IEnumerable set)
    {
        object copy = Activator.CreateInstance(set.GetType())!;
        foreach (object? item in set)
            set.GetType().GetMethod(nameof(HashSet<>.Add))!.Invoke(copy, [CopyOf(item)]);
        return copy;
    }

    /// <summary>
    /// Static methods, calls with several targets and calls to items outside the tree are kept as
    /// they are.
    /// </summary>
    Delegate CopyOfCall(Delegate call) =>
        call.HasSingleTarget && Retarget(call.Target) is { } target && target != call.Target
            ? Delegate.CreateDelegate(call.GetType(), target, call.Method)
            : call;

    /// <summary>
    /// A lambda's target is what it captured, so the items that it captured are what is pointed anew.
    /// </summary>
    object? Retarget(object? target)
    {
        if (target is null)
            return null;
        if (copies.TryGetValue(target, out object? known))
            return known;
        // Other captured things, such as a list, stay shared unless they have been copied already.
        if (!target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
            return target;
        object captures = copies[target] = ShallowCopy(target);
        foreach (FieldInfo field in PlanFor(target.GetType()).Deep)
            field.SetValue(captures, Retarget(field.GetValue(target)));
        return captures;
    }

    static (FieldInfo[] Deep, FieldInfo[] Fresh) PlanFor(Type type)
    {
        if (Plans.TryGetValue(type, out var plan))
            return plan;
        List<FieldInfo> fields = [];
        // Each level is asked in turn, because a derived class does not report its bases' private
        // fields.
        for (Type? level = type; level is not null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields));
        FieldInfo[] fresh = [.. fields.Where(field => field.IsDefined(typeof(NotCopiedAttribute)))];
        return Plans[type] = ([.. fields.Except(fresh).Where(field => HoldsReferences(field.FieldType))], fresh);
    }

    /// <summary>
    /// A struct counts only if a field in it does: a Vector3 of floats is complete after the
    /// shallow copy, a struct with a Component is not. Primitives are ruled out first, since an int
    /// has a field of type int and would recurse without end.
    /// </summary>
    static bool HoldsReferences(Type type) =>
        type.IsValueType
            ? !type.IsPrimitive && PlanFor(type).Deep.Length > 0
            : type != typeof(string) && !type.IsAssignableTo(typeof(IAsset));

    static bool IsHashSet(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);
}

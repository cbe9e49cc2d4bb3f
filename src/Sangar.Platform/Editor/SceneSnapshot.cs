/*
 * Captures the open scene and the data folder as plain text and timestamps when constructed, so
 * that two captures can be compared. One is taken before a command and one after, and the later
 * one's ChangesSince is given the earlier. Objects are matched by identity and not by address, so
 * a renamed or moved object still counts as the same one. Values are turned into strings at
 * capture, because the live objects go on changing.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Sangar.Platform.Editor;

/// <summary>
/// The open scene's objects and values, and the saved files, so that the level tools can say what a command changed.
/// </summary>
sealed class SceneSnapshot
{
    /// <summary>Records within records are described this deep.</summary>
    const int Depth = 3;

    /// <summary>
    /// Field initialisers run before the constructor's body, which needs these keys to build the
    /// values.
    /// </summary>
    readonly Dictionary<SceneObject, string> addresses = Addresses();
    readonly Dictionary<SceneObject, Dictionary<string, string>> values;
    readonly Dictionary<string, DateTime> files = Files();

    public SceneSnapshot() => values = addresses.Keys.ToDictionary(item => item, ValuesOf);

    /// <summary>
    /// Every object's path, in hierarchy order. Siblings of one name are told apart as "Crate", "Crate#2".
    /// </summary>
    public static Dictionary<SceneObject, string> Addresses()
    {
        Dictionary<SceneObject, string> addresses = [];
        Dictionary<string, int> uses = [];
        foreach (SceneObject root in World.Roots)
            Add(root, prefix: "");
        return addresses;

        void Add(SceneObject item, string prefix)
        {
            string path = prefix + item.Name;
            // Counts uses of the full path, and children extend their parent's numbered address.
            // Two roots "Crate", each with a "Lid", give "Crate/Lid" and "Crate#2/Lid", not
            // "Crate/Lid#2".
            int use = uses[path] = uses.GetValueOrDefault(path) + 1;
            addresses[item] = use == 1 ? path : $"{path}#{use}";
            foreach (Transform child in item.Transform.Children)
                Add(child.Owner, $"{addresses[item]}/");
        }
    }

    /// <summary>
    /// Objects found in only one snapshot are reported as trees, without their values. A key that
    /// is new on a surviving object compares with null, so an added component has its fields listed
    /// as set. Files are compared as pairs of path and write time, so a new file and a rewritten
    /// one both count as wrote.
    /// </summary>
    public IEnumerable<string> ChangesSince(SceneSnapshot before) =>
        [
            .. before.TreesMissingFrom(this).Select(tree => $"removed: {tree}"),
            .. TreesMissingFrom(before).Select(tree => $"made: {tree}"),
            .. from item in values.Keys
            where before.values.ContainsKey(item)
            from value in values[item]
            where before.values[item].GetValueOrDefault(value.Key) != value.Value
            select $"set: {addresses[item]}: {value.Key} = {value.Value}",
            .. files.Except(before.files).Select(file => $"wrote: {file.Key}"),
            .. before.files.Keys.Except(files.Keys).Select(file => $"deleted: {file}"),
        ];

    /// <summary>The top object of each run of objects that the other snapshot lacks.</summary>
    IEnumerable<string> TreesMissingFrom(SceneSnapshot other)
    {
        // An object whose parent is missing too is only counted: a new "Crate" holding a lid with
        // a hinge gives "Crate, and 2 below it".
        HashSet<SceneObject> missing = [.. addresses.Keys.Except(other.addresses.Keys)];
        return from item in missing
            where item.Transform.Parent is not { } parent || !missing.Contains(parent.Owner)
            let below = missing.Count(part => part != item && part.Transform.IsWithin(item.Transform))
            select below == 0 ? addresses[item] : $"{addresses[item]}, and {below} below it";
    }

    /// <summary>
    /// Looks only at the folder's top level; a folder that doesn't exist counts as empty.
    /// </summary>
    static Dictionary<string, DateTime> Files() =>
        Stage.Current.Setup.DataFolder is var folder && Directory.Exists(folder)
            ? Directory.GetFiles(folder).ToDictionary(file => file, File.GetLastWriteTimeUtc)
            : [];

    static Dictionary<string, string> ValuesOf(SceneObject item)
    {
        Dictionary<string, string> values = new()
        {
            ["active"] = Describe(item.IsActive),
            ["parent"] = Describe(item.Transform.Parent),
            ["position"] = Describe(item.Transform.LocalPosition),
            ["rotation"] = Describe(item.Transform.LocalRotation),
            ["components"] = string.Join(", ", item.Components.Select(component => component.GetType().Name)),
        };
        foreach (Component component in item.Components)
        {
            foreach (FieldInfo field in FieldsOf(component))
                values[$"{component.GetType().Name}.{field.Name}"] = Describe(field.GetValue(component));
        }
        return values;
    }

    /// <summary>
    /// Properties and non-public fields are left out, so changes to them go unreported.
    /// </summary>
    static FieldInfo[] FieldsOf(object record) =>
        record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);

    /// <summary>
    /// The order of the arms matters. Strings must be caught before IEnumerable, or they would be
    /// listed by character, and numbers before ValueType, to be written independently of culture.
    /// Simple values come before the depth check, so they print even at depth 0. Lists and records
    /// each use up a level: three nested ones are opened and a fourth becomes "...", which also
    /// ends cycles.
    /// </summary>
    static string Describe(object? value, int depth = Depth) =>
        value switch
        {
            null => "none",
            Component component => component.Owner.Name,
            Transform transform => transform.Owner.Name,
            SceneObject item => item.Name,
            Quaternion rotation => Describe(rotation.ToEuler()),
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            string or ValueType or IAsset => $"{value}",
            _ when depth == 0 => "...",
            IEnumerable items =>
                $"[{string.Join(", ", items.Cast<object?>().Select(item => Describe(item, depth - 1)))}]",
            _ =>
                $"({string.Join(", ", FieldsOf(value).Select(field => $"{field.Name} {Describe(field.GetValue(value), depth - 1)}"))})",
        };
}

using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sangar.Platform.Storage;

/// <summary>
/// Plain records as compact JSON, keyed by their saved fields in declaration order. Fields may be whole numbers,
/// floats, flags, texts, vectors, rotations, lists and further records.
/// </summary>
public static class Records
{
    public static string ToJson(object record) => NodeOf(record)!.ToJsonString();

    /// <summary>
    /// Fills a fresh record. Unknown keys are ignored; an absent field keeps its fresh value, a text "".
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not JSON, or a value does not fit its field.</exception>
    public static T FromJson<T>(string text) => Parsed<T>(text, misfit: null);

    /// <summary>
    /// As <see cref="FromJson{T}(string)"/>, for a record whose fields each stand on their own: a field whose value
    /// does not fit takes its value in <paramref name="fallback"/>, and its key is given to <paramref name="misfit"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">The text is not JSON, or not one object.</exception>
    public static T FromJson<T>(string text, T fallback, Action<string> misfit)
    {
        object fallen = fallback!;
        return Parsed<T>(
            text,
            field =>
            {
                misfit(KeyOf(field));
                return field.GetValue(fallen);
            }
        );
    }

    /// <param name="misfit">Gives a top field's value when its own does not fit; else the whole text fails.</param>
    static T Parsed<T>(string text, Func<FieldInfo, object?>? misfit)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return (T)(
                misfit is null || document.RootElement.ValueKind != JsonValueKind.Object
                    ? Read(document.RootElement, typeof(T), typeof(T).Name)
                    : ReadRecord(document.RootElement, typeof(T), misfit)
            );
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"The text is not valid JSON for {typeof(T).Name}: {error.Message}", error);
        }
    }

    static JsonNode? NodeOf(object? value) =>
        value switch
        {
            null => null,
            int number => number,
            float number => float.IsFinite(number)
                ? number
                : throw new InvalidDataException($"{number} cannot be saved."),
            bool flag => flag,
            string text => text,
            IList list => new JsonArray([.. list.Cast<object>().Select(NodeOf)]),
            _ => new JsonObject(
                SavedFields(value.GetType())
                    .Select(field => KeyValuePair.Create(KeyOf(field), NodeOf(field.GetValue(value))))
            ),
        };

    static object Read(JsonElement value, Type type, string name) =>
        (Type.GetTypeCode(type), value.ValueKind) switch
        {
            (TypeCode.Int32, JsonValueKind.Number) when value.TryGetInt32(out int number) => number,
            (TypeCode.Single, JsonValueKind.Number) when value.TryGetSingle(out float real) && float.IsFinite(real) =>
                real,
            (TypeCode.Boolean, JsonValueKind.True or JsonValueKind.False) => value.GetBoolean(),
            (TypeCode.String, JsonValueKind.String) => value.GetString()!,
            (TypeCode.Object, JsonValueKind.Array) when IsList(type) => ReadList(value, type, name),
            (TypeCode.Object, JsonValueKind.Object) when !IsList(type) => ReadRecord(value, type),
            _ => throw new InvalidDataException($"\"{name}\" holds a value that is not a valid {type.Name}."),
        };

    static IList ReadList(JsonElement array, Type type, string name)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (JsonElement item in array.EnumerateArray())
            list.Add(Read(item, type.GenericTypeArguments[0], name));
        return list;
    }

    static object ReadRecord(JsonElement keys, Type type, Func<FieldInfo, object?>? misfit = null)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in SavedFields(type))
            if (keys.TryGetProperty(KeyOf(field), out JsonElement value) && value.ValueKind != JsonValueKind.Null)
                field.SetValue(record, ReadField(value, field, misfit));
            else if (field.FieldType == typeof(string) && field.GetValue(record) is null)
                field.SetValue(record, "");
        return record;
    }

    static object? ReadField(JsonElement value, FieldInfo field, Func<FieldInfo, object?>? misfit)
    {
        try
        {
            return Read(value, field.FieldType, field.Name);
        }
        catch (InvalidDataException) when (misfit is not null)
        {
            return misfit(field);
        }
    }

    static IEnumerable<FieldInfo> SavedFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field.GetCustomAttribute<SavedAttribute>()?.IsSaved ?? field.IsPublic)
            .OrderBy(field => field.MetadataToken);

    static string KeyOf(FieldInfo field) =>
        field.DeclaringType == typeof(Vector3) || field.DeclaringType == typeof(Quaternion)
            ? field.Name.ToLowerInvariant()
            : field.Name;

    static bool IsList(Type type) => type.IsAssignableTo(typeof(IList));
}

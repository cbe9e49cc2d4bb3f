namespace Sangar.Platform.Storage;

/// <summary>Overrides the rule that a record's public fields are saved and its private ones are not.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute(bool isSaved = true) : Attribute
{
    public bool IsSaved => isSaved;
}

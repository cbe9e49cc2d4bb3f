namespace Sangar.Platform.Scenes;

/// <summary>
/// Something that copies of an object share, such as a mesh or a sound. All else that a field holds is copied.
/// </summary>
public interface IAsset;

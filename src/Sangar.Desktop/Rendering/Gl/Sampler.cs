namespace Sangar.Desktop.Rendering;

/// <summary>The shaders' samplers, each on a texture unit of its own.</summary>
enum Sampler
{
    Widget,
    Patterns,
    Clouds,
    StillShadows,
    MovingShadows,
    Picture,
}

namespace Sangar.Desktop.Rendering;

/// <summary>The shaders' samplers, each on a texture unit of its own. Unit 0 is left to the interface.</summary>
enum Sampler
{
    Patterns = 1,
    Clouds,
    StillShadows,
    MovingShadows,
    Picture,
}

namespace Sangar.Content.Scenes;

/// <summary>What is seen behind the main menu.</summary>
static class MenuBackdrop
{
    public static void Build()
    {
        new SceneObject("Sky").Add<Atmosphere>();
        new SceneObject("Camera").Add<ViewCamera>();
    }
}

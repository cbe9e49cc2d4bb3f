using Sangar.Game.Shell;

namespace Sangar.Content.Sound;

/// <summary>Sets up a scene's background music.</summary>
public static class Jukebox
{
    /// <summary>One to play, and two so that a second change during a cross-fade still finds an idle speaker.</summary>
    const int Speakers = 3;

    /// <summary>The first track plays from the scene's start.</summary>
    public static BackgroundMusicController Add(params ReadOnlySpan<SoundClip> tracks)
    {
        var music = new SceneObject("Music");
        for (int i = 0; i < Speakers; i++)
            music.Child("Speaker").Add<Speaker>();
        return music.Add(
            new BackgroundMusicController
            {
                MusicClips = [.. tracks],
                FadeSpeed = 0.6f,
                FirstStart = true,
            }
        );
    }
}

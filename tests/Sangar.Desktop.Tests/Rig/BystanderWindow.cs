using SDL;
using static SDL.SDL3;

namespace Sangar.Desktop.Tests;

/// <summary>A plain window of another program, for the player to switch to.</summary>
sealed unsafe class BystanderWindow : IDisposable
{
    public const string Title = "Bystander";

    readonly SDL_Window* window;

    public BystanderWindow()
    {
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        window = SDL_CreateWindow(Title, 320, 240, 0);
        Assert.True(window is not null, SDL_GetError());
        VirtualDesktop.WaitUntil(() => VirtualDesktop.Do($"search --name {Title}") != "", "the bystander's window");
    }

    public void Dispose()
    {
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}

namespace Carrom.Desktop;

/// <summary>What the window's own events do to the game: pause it, bring it back, or have the whole window shown again.</summary>
internal static class WindowEvents
{
    /// <summary>What an event of the window asks of the game; none of it for an event that is the input's.</summary>
    [Flags]
    public enum Response
    {
        None = 0,
        Pause = 1,
        Resume = 2,

        // The screen keeps no copy of a window that was covered, hidden or resized: what it shows there now is whatever lay
        // there, and the rows that the game has not changed since would stay that way. So the next frame shows all of it again.
        ShowAllAgain = 4,
    }

    public static Response ResponseTo(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED => Response.Pause,
        SDL_EventType.SDL_EVENT_WINDOW_RESTORED => Response.Resume | Response.ShowAllAgain,
        SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED => Response.Resume | Response.ShowAllAgain,
        SDL_EventType.SDL_EVENT_WINDOW_EXPOSED => Response.ShowAllAgain,
        SDL_EventType.SDL_EVENT_WINDOW_SHOWN => Response.ShowAllAgain,
        SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED => Response.ShowAllAgain,
        _ => Response.None,
    };

    /// <summary>Does what an event of the window asks of the game.</summary>
    /// <returns>False for an event that the window leaves to the input.</returns>
    public static bool Handle(GameLoop loop, SDL_EventType type)
    {
        var response = ResponseTo(type);
        if (response.HasFlag(Response.Pause) || response.HasFlag(Response.Resume))
        {
            SetPaused(loop, response.HasFlag(Response.Pause));
        }

        if (response.HasFlag(Response.ShowAllAgain))
        {
            Renderer.ForgetShownRows();
        }

        return response != Response.None;
    }

    private static void SetPaused(GameLoop loop, bool isPaused)
    {
        if (loop.IsPaused != isPaused)
        {
            Log.Info(isPaused ? "Paused." : "Resumed.");
            loop.IsPaused = isPaused;
        }
    }
}

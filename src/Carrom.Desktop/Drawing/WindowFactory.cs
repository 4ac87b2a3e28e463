namespace Carrom.Desktop;

/// <summary>Creates the native window with the flags that a way of drawing needs; null if the system refuses.</summary>
internal unsafe delegate SDL_Window* WindowFactory(SDL_WindowFlags flags);

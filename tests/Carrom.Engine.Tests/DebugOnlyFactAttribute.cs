namespace Carrom.Engine.Tests;

/// <summary>
/// A test of a promise that only a debug build holds, such as the checks on which thread asks for the game: a release build
/// leaves them out, and there what the test does on purpose may take the test process down with it.
/// </summary>
public sealed class DebugOnlyFactAttribute : FactAttribute
{
    public DebugOnlyFactAttribute()
    {
#if !DEBUG
        Skip = "Only a debug build holds this promise.";
#endif
    }
}

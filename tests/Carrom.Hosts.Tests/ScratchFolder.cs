namespace Carrom.Hosts.Tests;

/// <summary>A new empty folder of its own for a test, deleted with all it holds when the test ends.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

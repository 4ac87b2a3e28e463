using Carrom.Game.Protocol;

namespace Carrom.Game.Tests.Protocol;

/// <summary>Limits for tests about something else than size.</summary>
internal static class TestLimits
{
    public static readonly InputLimit Unbounded = new(int.MaxValue, "limits.none");

    public static readonly ArchiveLimits Roomy = new(new(1 << 20, "limits.bytes"), new(100, "limits.entries"), new(100, "limits.ratio"));
}

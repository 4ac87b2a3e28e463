namespace Carrom.Game.Protocol;

/// <summary>What an archive may unpack to: bytes in all, entries, and unpacked bytes for each byte of the archive.</summary>
public readonly record struct ArchiveLimits(InputLimit TotalBytes, InputLimit Entries, InputLimit Ratio);

namespace Carrom.Packer;

/// <summary>What one run of the packer did.</summary>
public sealed record BuildReport(int FilesWritten, IReadOnlyList<ContentException> Mistakes);

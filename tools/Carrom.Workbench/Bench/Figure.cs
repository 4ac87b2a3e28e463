namespace Carrom.Workbench;

/// <summary>One measured number, with its unit in its name, and the most that it should be.</summary>
internal sealed record Figure(string Name, double Value, double Budget);

namespace Carrom.Packer;

/// <summary>Which side of its cutoff a filter lets through.</summary>
internal enum FilterKind
{
    Band,
    Low,
    High,
}

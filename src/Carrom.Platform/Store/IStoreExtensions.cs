namespace Carrom.Platform;

/// <summary>What is particular to the store that answered.</summary>
public interface IStoreExtensions
{
    string StoreName { get; }
}

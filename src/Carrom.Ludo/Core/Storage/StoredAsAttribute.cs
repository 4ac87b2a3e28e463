namespace Carrom.Ludo.Core;

/// <summary>The class name under which a record is written to its file, where that is not the type's own.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class StoredAsAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

namespace Carrom.Engine;

/// <summary>
/// Fills a member with the node at a path, or with that node's component of the member's type, before the component is created.
/// "." is the component's own node. The child must exist unless the member is nullable, and the packer checks that it does.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ChildAttribute(string path) : BindAttribute
{
    public string Path { get; } = path;
}

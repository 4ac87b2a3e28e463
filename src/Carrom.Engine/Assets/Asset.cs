namespace Carrom.Engine;

/// <summary>
/// Something a bundle holds. Each kind is a class with a constructor that takes an <see cref="AssetData"/>, and is packed
/// under that class's name. The packer constructs every asset once, so a constructor that throws fails the build.
/// </summary>
public abstract class Asset(string name)
{
    public string Name { get; } = name;

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}

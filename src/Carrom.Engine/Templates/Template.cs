using System.Xml.Linq;

namespace Carrom.Engine;

/// <summary>A tree of nodes and components described in XML: a scene, a dialog or one item of a list.</summary>
public sealed class Template(AssetData data) : Asset(data.Name)
{
    /// <summary>The attribute in which the packer notes the template's top content folder.</summary>
    public const string AreaAttribute = "_area";

    // Read on first use, since templates refer to each other.
    private XElement Root => field ??= ContentXml.Parse(data.Bytes);

    /// <summary>Makes the tree under a parent (null: the scene's root). If it is active there, its components are created before this returns.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = Build();
        node.SetParent(parent);
        return node;
    }

    /// <summary>Instantiates the template and returns a component of its root.</summary>
    public T Instantiate<T>(Node? parent = null)
        where T : Component => Instantiate(parent).Get<T>();

    /// <summary>Builds the tree without running any of it and returns every mistake found.</summary>
    public IReadOnlyList<ContentException> Check()
    {
        var mistakes = new List<ContentException>();
        var builder = new TemplateBuilder(data.Bundle, mistakes.Add);
        builder.Build(Root);
        builder.Validate();
        return mistakes;
    }

    internal Node Build() => new TemplateBuilder(data.Bundle, mistake => throw mistake).Build(Root);
}

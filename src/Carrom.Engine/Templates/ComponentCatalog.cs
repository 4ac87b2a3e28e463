using System.Reflection;

namespace Carrom.Engine;

/// <summary>The component classes that templates may name: the engine's and those of the given assemblies.</summary>
public sealed class ComponentCatalog(params Assembly[] assemblies)
{
    private ILookup<string, Type> Types =>
        field ??= assemblies.Prepend(typeof(Component).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component)))
            .ToLookup(type => type.Name);

    /// <summary>
    /// Asks reflection what binding needs of every class, so that the first template to use one need not wait for it. Safe on any
    /// thread, and what it learns serves every game of the process.
    /// </summary>
    public void Prepare()
    {
        foreach (var type in Types.SelectMany(namesakes => namesakes))
        {
            ComponentType.Of(type);
        }
    }

    /// <summary>
    /// Finds a class by its name. Of namesakes, the one wins whose assembly is named for the template's top content folder,
    /// else the one of the earlier assembly.
    /// </summary>
    internal ComponentType Find(string name, string area) =>
        ComponentType.Of(
            Types[name].FirstOrDefault(type => type.Assembly.GetName().Name!.EndsWith($".{area}", StringComparison.Ordinal))
            ?? Types[name].FirstOrDefault()
            ?? throw new ContentException($"There is no component or part \"{name}\"."));
}

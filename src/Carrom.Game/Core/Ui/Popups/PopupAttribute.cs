namespace Carrom.Game.Core;

/// <summary>Registers a window type with <see cref="PopupMgr"/> by naming its bundle and template.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PopupAttribute([ContentName(ContentKind.Bundle)] string bundle, [ContentName(ContentKind.Template, BundleFrom = nameof(bundle))] string template) : Attribute
{
    public string Bundle { get; } = bundle;

    public string Template { get; } = template;
}

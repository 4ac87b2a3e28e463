namespace Carrom.Game.Core;

/// <summary>Registers a window type with <see cref="PopupMgr"/> by naming its bundle and template.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PopupAttribute(string bundle, string template) : Attribute
{
    public string Bundle { get; } = bundle;

    public string Template { get; } = template;
}

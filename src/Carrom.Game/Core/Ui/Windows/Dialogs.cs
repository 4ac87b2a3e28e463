namespace Carrom.Game.Core;

/// <summary>Opens dialogs that do not go through the pop-up manager.</summary>
public static class Dialogs
{
    /// <summary>Makes a bundle's template under a parent (null: the scene's root), in the middle of the screen.</summary>
    /// <returns>The root's component, created but not yet started, so that the opener can hand it data.</returns>
    public static T Open<T>([ContentName(ContentKind.Bundle)] string bundle, [ContentName(ContentKind.Template, BundleFrom = nameof(bundle))] string template, Node? parent)
        where T : Component
    {
        var dialog = AssetBundleMgr.Load<Template>(bundle, template).Instantiate<T>(parent);
        dialog.Node.Position = Vector2.Zero;
        return dialog;
    }

    /// <summary>As <see cref="Open"/>, but null while a dialog of that class is open.</summary>
    public static T? OpenOnce<T>([ContentName(ContentKind.Bundle)] string bundle, [ContentName(ContentKind.Template, BundleFrom = nameof(bundle))] string template, Node? parent)
        where T : Component => Scene.TryGet<T>() is null ? Open<T>(bundle, template, parent) : null;
}

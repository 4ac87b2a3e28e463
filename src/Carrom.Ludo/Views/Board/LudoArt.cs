namespace Carrom.Ludo.Views;

/// <summary>The pictures and templates that a game's views ask for by number or name.</summary>
internal static class LudoArt
{
    public static Sprite Named([ContentName(ContentKind.Sprite)] string name) => AssetCacheManager.GetInstance().GetSprite(name);

    public static Sprite Token(string color, int skin) => Named($"checkers_{color}_0{skin}");

    /// <summary>0 is the die that has not been rolled.</summary>
    public static Sprite DieFace(int number) => Named($"dice_0{number}");

    public static Node Create([ContentName(ContentKind.Template)] string template, Node? parent, string? name = null)
    {
        var node = AssetCacheManager.GetInstance().GetTemplate(template).Instantiate(parent);
        node.Name = name ?? template;
        return node;
    }
}

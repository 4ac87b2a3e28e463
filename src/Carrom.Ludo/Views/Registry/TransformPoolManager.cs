namespace Carrom.Ludo.Views;

/// <summary>The few shadows that walking tokens leave on the cells, so that a walk makes no nodes.</summary>
public static class TransformPoolManager
{
    private const int ShadowCount = 6;
    private const float ShadowScale = 100f;

    private static readonly PerGame<List<Node>> Pool = new(() => []);

    public static void Init()
    {
        // Those of an earlier visit went with their scene.
        Pool.Value.RemoveAll(shadow => shadow.IsDestroyed);
        if (Pool.Value.Count >= ShadowCount || BattleViews.GameCanvas is not { } canvas)
        {
            return;
        }

        for (int i = 0; i < ShadowCount; i++)
        {
            var shadow = AssetCacheManager.GetInstance().GetTemplate("chessmanshadow").Instantiate(canvas);
            shadow.Name = $"shadow_{i}";
            shadow.Get<Graphic>().SortingLayer = nameof(OrderLayerName.ChessmanLayer);
            shadow.LocalPosition = Vector2.Zero;
            shadow.SetScale(ShadowScale);
            shadow.Active = false;
            Push(shadow);
        }
    }

    /// <summary>Takes the shadow that has rested longest; null if all are in use.</summary>
    public static Node? Get()
    {
        if (Pool.Value is not [var shadow, ..])
        {
            return null;
        }

        Pool.Value.RemoveAt(0);
        return shadow.OrNull();
    }

    public static void Push(Node shadow) => Pool.Value.Add(shadow);
}

/*
 * Lays children out one after another along one axis, 0 for a row and 1 for a column.
 * Layout.Refresh calls Measure first, which sizes the children, and then Arrange, which positions
 * them from those sizes if the state has changed.
 */
namespace Carrom.Engine;

/// <summary>What rows and columns share: children one after another along an axis.</summary>
public abstract class LineLayout : Layout
{
    private readonly int _along;
    private readonly int _across;

    private protected LineLayout(int axis) => (_along, _across) = (axis, 1 - axis);

    [Bind]
    public float Spacing { get; set; }

    /// <summary>Makes the children as wide as a column, or as high as a row.</summary>
    [Bind]
    public bool Stretch { get; set; }

    /// <summary>
    /// Stretch can stay out because it acts in Measure, and the item rectangles are hashed anyway.
    /// </summary>
    private protected override int Settings => Spacing.GetHashCode();

    private protected override Vector2 Measure()
    {
        float length = Spacing * Math.Max(0, Items.Count - 1);
        float weights = 0f;
        foreach (var item in Items)
        {
            var wish = item.TryGet<LayoutItem>();
            weights += Weight(wish);
            length += Weight(wish) > 0f ? wish?.Preferred(_along) ?? 0f : SizeItem(item, wish, wish?.Preferred(_along));
        }

        // With 310 inside, spacing 10, a fixed child of 90 and two growing by 1 and 3, length is
        // 110 and spare 200, shared as 50 and 150.
        float spare = weights > 0f ? MathF.Max(0f, Inner.Size[_along] - length) : 0f;
        float thickness = 0f;
        foreach (var item in Items)
        {
            if (weights > 0f && item.TryGet<LayoutItem>() is { Grow: > 0f } wish)
            {
                SizeItem(item, wish, (wish.Preferred(_along) ?? 0f) + (spare * wish.Grow / weights));
            }

            thickness = MathF.Max(thickness, item.Size[_across]);
        }

        return new Vector2(thickness).WithElement(_along, length + spare);
    }

    private protected override void Arrange(Vector2 content)
    {
        float travelled = 0f;
        foreach (var item in Items)
        {
            // A column runs downwards, against its axis.
            float length = item.Size[_along];
            // In a column 100 high, a first child of 30 starts at 70, so its top meets the
            // content's top.
            float start = _along == 0 ? travelled : content.Y - travelled - length;
            // Across the line each child is aligned by itself; along it, the content is aligned as
            // one block.
            Place(item, Aligned(item.Size).WithElement(_along, Aligned(content)[_along] + start));
            travelled += length + Spacing;
        }
    }

    // A layout that fits its content has nothing to spare.
    private float Weight(LayoutItem? wish) => Fits(_along) ? 0f : wish?.Grow ?? 0f;

    private float SizeItem(Node item, LayoutItem? wish, float? length)
    {
        var own = item.TryGet<Layout>();
        float? thickness = wish?.Preferred(_across) ?? (Stretch ? Inner.Size[_across] : null);
        // A null length leaves the size to the child's own fitting layout, whose result is read
        // after the refresh.
        Resize(item, _along, own?.Fits(_along) == true ? null : length);
        Resize(item, _across, own?.Fits(_across) == true ? null : thickness);
        Refresh(item);
        return item.Size[_along];
    }
}

namespace Carrom.Engine;

/// <summary>Puts its children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>The size given to every child; unless set, the children keep theirs and the first one's counts.</summary>
    [Bind]
    public Vector2? CellSize { get; set; }

    [Bind]
    public Vector2 Spacing { get; set; }

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    [Bind]
    public int Columns { get; set; }

    /// <summary>Aligns a short last row by itself instead of starting it under the first column.</summary>
    [Bind]
    public bool AlignLastRow { get; set; }

    private protected override int Settings => HashCode.Combine(Spacing, Columns, AlignLastRow);

    private Vector2 Cell => CellSize ?? (Items.Count > 0 ? Items[0].Size : Vector2.Zero);

    private Vector2 Step => Cell + Spacing;

    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Spacing.X + 0.01f) / MathF.Max(1f, Step.X)));

    private protected override Vector2 Measure()
    {
        foreach (var item in Items)
        {
            Resize(item, 0, CellSize?.X);
            Resize(item, 1, CellSize?.Y);
            Refresh(item);
        }

        int rows = (Items.Count + ColumnCount - 1) / ColumnCount;
        int columns = AlignLastRow ? Math.Min(ColumnCount, Items.Count) : ColumnCount;
        return Vector2.Max(Vector2.Zero, (new Vector2(columns, rows) * Step) - Spacing);
    }

    private protected override void Arrange(Vector2 content)
    {
        int columns = ColumnCount;
        float top = Aligned(content).Y + content.Y;
        for (int i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            int cellsInRow = AlignLastRow ? Math.Min(columns, Items.Count - (row * columns)) : columns;
            float left = Aligned(content.WithX((cellsInRow * Step.X) - Spacing.X)).X;
            var cell = new Vector2(left + (column * Step.X), top - (row * Step.Y) - Cell.Y);
            Place(Items[i], cell + ((Cell - Items[i].Size) / 2f));
        }
    }
}

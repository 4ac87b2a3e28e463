namespace Carrom.Engine;

/// <summary>A long vertical list that holds only the cells in view. Cell 0 is at the top.</summary>
public sealed class RecyclingList : ScrollView
{
    // Cells are fetched a little early, since glows and markers reach beyond their rectangles.
    private const float MarginUnits = 100f;

    private readonly List<(int Index, Node Cell)> _shown = [];
    private IListSource? _source;

    // The top of each cell, and after them the bottom of the last.
    private float[] _tops = [0f];

    [Bind]
    public float CellHeight { get; set; } = 100f;

    public int Count => _tops.Length - 1;

    /// <summary>Gives back all cells and shows a new list, from the same offset as far as it reaches.</summary>
    public void Fill(IListSource source, int count)
    {
        KeepOnly(0, 0);
        _source = source;
        _tops = new float[count + 1];
        for (int i = 0; i < count; i++)
        {
            _tops[i + 1] = _tops[i] + (source.HeightOf(i) ?? CellHeight);
        }

        var offset = Offset;
        Content.Size = Content.Size.WithY(_tops[^1]);
        Offset = offset;
        Recycle();
    }

    /// <summary>Puts a cell at the top of the view, or as near to it as the list's end allows.</summary>
    public void ScrollToCell(int index)
    {
        Offset = Offset.WithY(_tops[Math.Clamp(index, 0, Count)]);
        Recycle();
    }

    /// <summary>Has the source fill the cells in view again.</summary>
    public void RefreshCells() => _shown.ForEach(shown => _source?.ProvideData(shown.Cell, shown.Index));

    /// <summary>The cell that shows an index, or null while that is out of view.</summary>
    public Node? CellAt(int index)
    {
        foreach (var shown in _shown)
        {
            if (shown.Index == index)
            {
                return shown.Cell;
            }
        }

        return null;
    }

    protected override void OnLateFrame() => Recycle();

    private int IndexAt(float offset)
    {
        int found = Array.BinarySearch(_tops, offset);
        return Math.Max(0, found >= 0 ? found : ~found - 1);
    }

    private void Recycle()
    {
        int first = IndexAt(Offset.Y - MarginUnits);
        int end = Math.Min(Count, IndexAt(Offset.Y + Viewport.Size.Y + MarginUnits) + 1);
        KeepOnly(first, end);
        for (int index = first; index < end; index++)
        {
            if (_source is not null && CellAt(index) is null)
            {
                Show(_source, index);
            }
        }
    }

    private void KeepOnly(int first, int end)
    {
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var (index, cell) = _shown[i];
            if (index < first || index >= end)
            {
                _shown.RemoveAt(i);
                cell.Active = false;
                _source?.ReturnObject(cell);
            }
        }
    }

    private void Show(IListSource source, int index)
    {
        var cell = source.GetObject(index);
        float height = _tops[index + 1] - _tops[index];
        cell.SetParent(Content);
        cell.AnchorMin = cell.AnchorMin.WithY(1f);
        cell.AnchorMax = cell.AnchorMax.WithY(1f);
        cell.Size = cell.Size.WithY(height);
        cell.AnchoredPosition = cell.AnchoredPosition.WithY(-_tops[index + 1] + (height * cell.Pivot.Y));

        // Cells overlap in the same order whichever way the list was scrolled.
        int place = _shown.Count(shown => shown.Index < index);
        _shown.Insert(place, (index, cell));
        _shown.ForEach(static shown => shown.Cell.BringToFront());
        cell.Active = true;
        source.ProvideData(cell, index);
    }
}

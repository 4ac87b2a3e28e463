using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carrom.Engine;

/// <summary>
/// What a frame's drawing depends on, noted value by value and object by object, so that the renderer can tell whether a
/// frame would draw what the frame before it drew. Each is compared exactly with the last frame's, never through a digest.
/// </summary>
internal sealed class LookNotes
{
    // Room for a busy screen's notes from the start, so that a still screen makes no garbage as its notes grow.
    private const int ValuesAtFirst = 1 << 13;
    private const int ObjectsAtFirst = 1 << 11;
    private const int ItemsAtFirst = 1 << 10;

    private List<object?> _objects = new(ObjectsAtFirst);
    private List<ulong> _values = new(ValuesAtFirst);
    private List<object?> _lastObjects = new(ObjectsAtFirst);
    private List<ulong> _lastValues = new(ValuesAtFirst);
    private bool _wasLastUnknown = true;

    // Where each graphic's notes begin, the device pixels it draws on, where it can tell them, and those it hides.
    private List<Item> _items = new(ItemsAtFirst);
    private List<Item> _lastItems = new(ItemsAtFirst);
    private (int Values, int Objects) _itemsEnd;
    private (int Values, int Objects) _lastItemsEnd;

    // The graphics whose notes differed between the last two frames, and between this frame and the last; null where that
    // could not be told.
    private List<int> _changedNow = new(ItemsAtFirst);
    private List<int> _changedBefore = new(ItemsAtFirst);
    private bool _isChangedNowKnown;

    /// <summary>Set once something noted cannot tell its look, which makes the frame count as changed.</summary>
    public bool IsUnknown { get; private set; }

    /// <summary>Starts a frame's notes, keeping the last frame's to compare with.</summary>
    public void Begin()
    {
        (_objects, _lastObjects) = (_lastObjects, _objects);
        (_values, _lastValues) = (_lastValues, _values);
        (_items, _lastItems) = (_lastItems, _items);
        _lastItemsEnd = _itemsEnd;
        _objects.Clear();
        _values.Clear();
        _items.Clear();
        Array.Clear(_coversAsked, 0, _coverSources.Count);
        Array.Clear(_covers, 0, _coverSources.Count);
        _coverSources.Clear();
        _coverItems.Clear();
        _partsWithCovers = 0;
        (_wasLastUnknown, IsUnknown) = (IsUnknown, false);
    }

    /// <summary>Whether this frame's notes are all known and the same as the last frame's.</summary>
    public bool MatchLast()
    {
        if (IsUnknown || _wasLastUnknown || _objects.Count != _lastObjects.Count
            || !CollectionsMarshal.AsSpan(_values).SequenceEqual(CollectionsMarshal.AsSpan(_lastValues)))
        {
            return false;
        }

        for (int i = 0; i < _objects.Count; i++)
        {
            if (!ReferenceEquals(_objects[i], _lastObjects[i]))
            {
                return false;
            }
        }

        return true;
    }

    // What of a change is left in sight by the covers walked so far, and the next covers' share of it.
    private const int MostPieces = 4;
    private List<SKRectI> _inSight = new(MostPieces * 2);
    private List<SKRectI> _pieces = new(MostPieces * 2);

    // The graphics whose changes are to be drawn again, each with a rectangle of device pixels.
    private readonly List<(SKRectI Bounds, int Item)> _changes = new(ItemsAtFirst);

    // The graphics noted now and at the last frame, and where each of the last frame's is noted now, or -1 where it went.
    private readonly HashSet<object> _graphicsNow = new(ItemsAtFirst, ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> _graphicsThen = new(ItemsAtFirst, ReferenceEqualityComparer.Instance);
    private readonly List<int> _thenToNow = new(ItemsAtFirst);

    // The graphics of this frame that may hide what lies behind them, with their places in the notes, and as far as they have
    // been asked for, whether each hides anything and what: by their place among those.
    private readonly List<CoverSource> _coverSources = new(ItemsAtFirst);
    private readonly List<int> _coverItems = new(ItemsAtFirst);
    private CoverAsked[] _coversAsked = new CoverAsked[ItemsAtFirst];
    private OpaqueCover[] _covers = new OpaqueCover[ItemsAtFirst];

    // For each part of a frame drawn in parts, the covers whose graphics reach into it, by their place among the covers; for
    // how many parts that was found this frame.
    private readonly List<List<int>> _coversIn = [];
    private int _partsWithCovers;

    private enum CoverAsked : byte
    {
        No,
        HidesNothing,
        Hides,
    }

    /// <summary>
    /// Starts the notes of one graphic, which draws only inside the given device pixels, or anywhere if null, and may leave
    /// some of them wholly opaque: that is asked only where something behind it changed.
    /// </summary>
    public void BeginItem(SKRectI? bounds, CoverSource? cover = null)
    {
        _items.Add(new Item(_values.Count, _objects.Count, bounds, cover is null ? -1 : _coverSources.Count));
        if (cover is { } source)
        {
            if (_coverSources.Count == _covers.Length)
            {
                Array.Resize(ref _covers, 2 * _covers.Length);
                Array.Resize(ref _coversAsked, _covers.Length);
            }

            _coverSources.Add(source);
            _coverItems.Add(_items.Count - 1);
        }
    }

    /// <summary>Ends the notes of the graphics; what follows is noted for the frame as a whole.</summary>
    public void EndItems() => _itemsEnd = (_values.Count, _objects.Count);

    /// <summary>
    /// Finds the device pixels that the graphics whose notes differ from the last frame's drew on then or draw on now, and those
    /// of the graphics that changed at the last frame and not since, whose drawing can follow how they were drawn last, into
    /// <paramref name="changed"/>, a rectangle for each, grown by <paramref name="edgePixels"/> all round. Rows that a later
    /// graphic hides now are left out: what it hides comes out as it alone makes it, and where it changed itself, its own
    /// rectangle is drawn again. A graphic that came since the last frame counts as changed, and one that went leaves what it
    /// covered to be drawn again. False where anything else differs, the graphics that stayed are not in the same order, or one
    /// of those to be drawn again cannot tell where it draws. Call it once a frame, after the notes are taken.
    /// </summary>
    public bool FindChangedBounds(List<SKRectI> changed, int edgePixels = 0)
    {
        changed.Clear();
        _changes.Clear();
        (_changedNow, _changedBefore) = (_changedBefore, _changedNow);
        _changedNow.Clear();
        bool isBeforeKnown = _isChangedNowKnown;
        _isChangedNowKnown = false;
        if (IsUnknown || _wasLastUnknown || _items.Count == 0 || _lastItems.Count == 0
            || !Same((0, 0), (_items[0].Values, _items[0].Objects), (0, 0), (_lastItems[0].Values, _lastItems[0].Objects))
            || !Same(_itemsEnd, (_values.Count, _objects.Count), _lastItemsEnd, (_lastValues.Count, _lastObjects.Count)))
        {
            return false;
        }

        // Each graphic's notes begin with the graphic itself. Mostly the same graphics are drawn as at the last frame, and only
        // where they are not is it worth finding which came and which went.
        bool isAligned = _items.Count == _lastItems.Count;
        for (int i = 0; i < _items.Count && isAligned; i++)
        {
            isAligned = ReferenceEquals(_objects[_items[i].Objects], _lastObjects[_lastItems[i].Objects]);
        }

        _graphicsNow.Clear();
        _graphicsThen.Clear();
        _thenToNow.Clear();
        CollectionsMarshal.SetCount(_thenToNow, _lastItems.Count);
        CollectionsMarshal.AsSpan(_thenToNow).Fill(-1);

        if (!isAligned)
        {
            foreach (var item in _items)
            {
                _graphicsNow.Add(_objects[item.Objects]!);
            }

            foreach (var item in _lastItems)
            {
                _graphicsThen.Add(_lastObjects[item.Objects]!);
            }
        }

        bool isKnown = true;
        int then = 0;
        for (int i = 0; i <= _items.Count; i++)
        {
            // What went since the last frame leaves what it covered to be drawn again, under what now follows it.
            for (; !isAligned && then < _lastItems.Count && !_graphicsNow.Contains(_lastObjects[_lastItems[then].Objects]!); then++)
            {
                isKnown &= Add(_lastItems[then].Bounds, i - 1);
            }

            if (i == _items.Count)
            {
                break;
            }

            var now = _items[i];
            var graphic = _objects[now.Objects]!;
            if (then < _lastItems.Count && ReferenceEquals(graphic, _lastObjects[_lastItems[then].Objects]))
            {
                var last = _lastItems[then];
                _thenToNow[then] = i;
                if (!Same((now.Values, now.Objects), End(_items, i, _itemsEnd), (last.Values, last.Objects), End(_lastItems, then, _lastItemsEnd)))
                {
                    _changedNow.Add(i);
                    isKnown &= Add(now.Bounds, i) & Add(last.Bounds, i);
                }

                then++;
            }
            else if (!_graphicsThen.Contains(graphic))
            {
                // What came since is drawn where it covers.
                _changedNow.Add(i);
                isKnown &= Add(now.Bounds, i);
            }
            else
            {
                return false;
            }
        }

        if (then < _lastItems.Count)
        {
            return false;
        }

        _isChangedNowKnown = true;
        if (!isKnown || !isBeforeKnown)
        {
            return false;
        }

        foreach (int before in _changedBefore)
        {
            int i = before < _thenToNow.Count ? _thenToNow[before] : -1;
            if (i >= 0 && !Add(_items[i].Bounds, i))
            {
                return false;
            }
        }

        foreach (var (bounds, item) in _changes)
        {
            _inSight.Clear();
            _inSight.Add(SKRectI.Inflate(bounds, edgePixels, edgePixels));
            var reach = _inSight[0];
            for (int next = FirstCoverAfter(item); next < _coverItems.Count && _inSight.Count > 0; next++)
            {
                if (Reaches(next, reach, edgePixels) && Hides(next))
                {
                    // A cover at most splits a rectangle in two, and then only a few pieces are worth keeping apart.
                    ref readonly var cover = ref _covers[next];
                    _pieces.Clear();
                    for (int at = 0; at < _inSight.Count; at++)
                    {
                        if (_pieces.Count + (_inSight.Count - at) < MostPieces)
                        {
                            cover.InSight(_inSight[at], _pieces);
                        }
                        else if (cover.InSight(_inSight[at]) is { IsEmpty: false } rows)
                        {
                            _pieces.Add(rows);
                        }
                    }

                    (_inSight, _pieces) = (_pieces, _inSight);
                }
            }

            changed.AddRange(_inSight);
        }

        return true;

        static (int Values, int Objects) End(List<Item> items, int i, (int Values, int Objects) end) =>
            i + 1 < items.Count ? (items[i + 1].Values, items[i + 1].Objects) : end;
    }

    /// <summary>
    /// Whether the graphics after one, by the opaque pixels that they lay down now, hide the whole of a rectangle, as they hide
    /// what changed behind them: what the graphic would draw there is then never seen.
    /// </summary>
    public bool IsHiddenLater(int item, SKRectI rect)
    {
        for (int next = FirstCoverAfter(item); next < _coverItems.Count && !rect.IsEmpty; next++)
        {
            if (Hides(next))
            {
                rect = _covers[next].InSight(rect);
            }
        }

        return rect.IsEmpty;
    }

    /// <summary>
    /// Finds, for each part of a frame drawn in parts, the graphics that may hide what lies behind them and reach into it, so
    /// that <see cref="IsHiddenLaterIn"/> asks only those; each graphic lights nothing outside its noted rectangle grown by
    /// <paramref name="edgePixels"/>.
    /// </summary>
    public void FindCoversIn(IReadOnlyList<SKRectI> parts, int edgePixels)
    {
        while (_coversIn.Count < parts.Count)
        {
            _coversIn.Add(new List<int>(ItemsAtFirst / 8));
        }

        for (int at = 0; at < parts.Count; at++)
        {
            var covers = _coversIn[at];
            covers.Clear();
            for (int cover = 0; cover < _coverItems.Count; cover++)
            {
                if (Reaches(cover, parts[at], edgePixels))
                {
                    covers.Add(cover);
                }
            }
        }

        _partsWithCovers = parts.Count;
    }

    /// <summary>
    /// As <see cref="IsHiddenLater"/>, for a rectangle within a part given to <see cref="FindCoversIn"/> by its place there: a
    /// graphic that does not reach into the part hides nothing of it.
    /// </summary>
    public bool IsHiddenLaterIn(int part, int item, SKRectI rect)
    {
        if (part >= _partsWithCovers)
        {
            return IsHiddenLater(item, rect);
        }

        var covers = _coversIn[part];
        int at = covers.BinarySearch(FirstCoverAfter(item));
        for (at = at >= 0 ? at : ~at; at < covers.Count && !rect.IsEmpty; at++)
        {
            if (Hides(covers[at]))
            {
                rect = _covers[covers[at]].InSight(rect);
            }
        }

        return rect.IsEmpty;
    }

    // Whether the graphic of a cover, by its place among the covers, may reach into a rectangle: asking it what it hides
    // there is worth its while only then.
    private bool Reaches(int cover, SKRectI rect, int edgePixels) =>
        _items[_coverItems[cover]].Bounds is not { } bounds || SKRectI.Inflate(bounds, edgePixels, edgePixels).IntersectsWith(rect);

    // Where in the graphics that may hide what lies behind them the first after the given one is.
    private int FirstCoverAfter(int item)
    {
        int at = _coverItems.BinarySearch(item + 1);
        return at >= 0 ? at : ~at;
    }

    // Each cover is found once a frame, at the first asking: whether the graphic, by its place among those that may hide what
    // lies behind them, hides anything that it can tell, and then what, in its place among the covers.
    private bool Hides(int cover)
    {
        ref var asked = ref _coversAsked[cover];
        if (asked == CoverAsked.No)
        {
            var found = _coverSources[cover].Find();
            (asked, _covers[cover]) = found is { } hides ? (CoverAsked.Hides, hides) : (CoverAsked.HidesNothing, default);
        }

        return asked == CoverAsked.Hides;
    }

    // Notes a rectangle to be drawn again, under what follows the given graphic; false where it cannot be told.
    private bool Add(SKRectI? bounds, int item)
    {
        if (bounds is { } known)
        {
            _changes.Add((known, item));
        }

        return bounds is not null;
    }

    /// <summary>Whether the notes of a graphic, by its place in the notes, differ from the last frame's; as found by <see cref="FindChangedBounds"/>.</summary>
    public bool IsChanged(int item) => _changedNow.BinarySearch(item) >= 0;

    /// <summary>Makes the next frame count as changed, whatever it notes.</summary>
    public void Forget() => IsUnknown = true;

    /// <summary>Says that this frame draws something that cannot tell its look, which makes it count as changed.</summary>
    public void Unknown() => IsUnknown = true;

    private bool Same((int Values, int Objects) from, (int Values, int Objects) to, (int Values, int Objects) lastFrom, (int Values, int Objects) lastTo)
    {
        if (to.Values - from.Values != lastTo.Values - lastFrom.Values || to.Objects - from.Objects != lastTo.Objects - lastFrom.Objects)
        {
            return false;
        }

        var values = CollectionsMarshal.AsSpan(_values)[from.Values..to.Values];
        if (!values.SequenceEqual(CollectionsMarshal.AsSpan(_lastValues)[lastFrom.Values..lastTo.Values]))
        {
            return false;
        }

        for (int i = 0; i < to.Objects - from.Objects; i++)
        {
            if (!ReferenceEquals(_objects[from.Objects + i], _lastObjects[lastFrom.Objects + i]))
            {
                return false;
            }
        }

        return true;
    }

    public void Add(object? value) => _objects.Add(value);

    // Cover is the place in this frame's cover sources, or -1.
    private readonly record struct Item(int Values, int Objects, SKRectI? Bounds, int Cover);

    public void Add(ulong value) => _values.Add(value);

    public void Add(int value) => _values.Add((uint)value);

    public void Add(bool value) => _values.Add(value ? 1ul : 0ul);

    // Bits, not values: a change from 0 to -0 counts too, which is the safe side.
    public void Add(float value) => _values.Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(Vector2 value) => _values.Add(((ulong)BitConverter.SingleToUInt32Bits(value.X) << 32) | BitConverter.SingleToUInt32Bits(value.Y));

    public void Add(Color value)
    {
        Add(new Vector2(value.R, value.G));
        Add(new Vector2(value.B, value.A));
    }

    public void Add(Rect value)
    {
        Add(value.Min);
        Add(value.Size);
    }

    public void Add(Matrix3x2 value)
    {
        Add(new Vector2(value.M11, value.M12));
        Add(new Vector2(value.M21, value.M22));
        Add(new Vector2(value.M31, value.M32));
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Carrom.Engine;

/// <summary>The live graphics of the running game, back to front: by sorting layer, then order, then place in the tree.</summary>
public sealed class DrawList
{
    internal const int NoMask = -1;

    private readonly GameLoop _loop = GameLoop.Current;
    private readonly List<DrawItem> _items = [];
    private readonly List<(bool IsOverlay, int Layer, int Order, int Place)> _keys = [];
    private readonly List<(Mask Mask, int Outer)> _masks = [];

    // The keys of the last walk that was sorted, as walked, and where each place of the sorted order came from in that walk.
    private readonly List<(bool IsOverlay, int Layer, int Order, int Place)> _lastKeys = [];
    private readonly List<int> _lastOrder = [];
    private readonly List<DrawItem> _walked = [];

    // The frame whose drawing, after all of its logic, was the last to walk the scene; or -1.
    private int _drawnInFrame = -1;

    private DrawList()
    {
    }

    public static DrawList Current => GameLoop.Current.Shared<DrawList>();

    /// <summary>Walks the scene as it is now. The result holds until the next use of this list.</summary>
    public ReadOnlySpan<DrawItem> Collect()
    {
        _drawnInFrame = -1;
        return Walk();
    }

    /// <summary>The topmost graphic that blocks input at a world point, honouring masks and groups.</summary>
    public Graphic? HitTest(Vector2 worldPoint) => TopmostAt(Collect(), worldPoint);

    /// <summary>
    /// As <see cref="HitTest"/>, among the graphics of the frame drawn last if it was drawn after all of this frame's logic, which
    /// is the scene as it is now and as the player sees it; the scene is walked again only where it was not.
    /// </summary>
    internal Graphic? HitTestAsDrawn(Vector2 worldPoint) =>
        TopmostAt(_drawnInFrame == Clock.FrameCount ? CollectionsMarshal.AsSpan(_items) : Collect(), worldPoint);

    /// <summary>Walks the scene to draw it, once the frame's logic has run.</summary>
    internal ReadOnlySpan<DrawItem> CollectToDraw()
    {
        var items = Walk();
        _drawnInFrame = Clock.FrameCount;
        return items;
    }

    private ReadOnlySpan<DrawItem> Walk()
    {
        _items.Clear();
        _keys.Clear();
        _masks.Clear();
        Visit(_loop.Scenes.Top, new Inherited(Layer: LayerIndex(Canvas.DefaultLayer), Alpha: 1f, TakesInput: true, MaskIndex: NoMask));
        Sort();
        return CollectionsMarshal.AsSpan(_items);
    }

    // Each key ends with its graphic's place in the walk, so no two are alike and the order that sorting gives follows from the
    // keys alone: where the walk gives the same keys as the last sorted, their order is the one found then. Mostly nothing
    // changes its layer, order or place in the tree from one frame to the next.
    private void Sort()
    {
        var keys = CollectionsMarshal.AsSpan(_keys);
        if (!keys.SequenceEqual(CollectionsMarshal.AsSpan(_lastKeys)))
        {
            _lastKeys.Clear();
            _lastKeys.AddRange(keys);
            keys.Sort(CollectionsMarshal.AsSpan(_items));
            _lastOrder.Clear();
            foreach (var key in keys)
            {
                _lastOrder.Add(key.Place);
            }

            return;
        }

        _walked.Clear();
        _walked.AddRange(_items);
        var walked = CollectionsMarshal.AsSpan(_walked);
        var items = CollectionsMarshal.AsSpan(_items);
        var order = CollectionsMarshal.AsSpan(_lastOrder);
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = walked[order[i]];
        }
    }

    private Graphic? TopmostAt(ReadOnlySpan<DrawItem> items, Vector2 worldPoint)
    {
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (items[i] is { TakesInput: true, Graphic: { BlocksInput: true } graphic }
                && Matrix3x2.Invert(graphic.Node.LocalToWorld, out var toLocal)
                && graphic.Contains(Vector2.Transform(worldPoint, toLocal))
                && IsInsideMasks(items[i].MaskIndex, worldPoint))
            {
                return graphic;
            }
        }

        return null;
    }

    internal (Mask Mask, int Outer) MaskAt(int index) => _masks[index];

    internal bool TryMaskAt(int index, [NotNullWhen(true)] out Mask? mask, out int outer)
    {
        (mask, outer) = index < _masks.Count ? _masks[index] : (null, NoMask);
        return mask is not null;
    }

    private bool IsInsideMasks(int index, Vector2 worldPoint) =>
        index == NoMask
        || (_masks[index] is var (mask, outer) && mask.Contains(mask.Node.ToLocal(worldPoint)) && IsInsideMasks(outer, worldPoint));

    private int LayerIndex(string name) => SortingLayers.PlaceOf(_loop.Host, name);

    private void Visit(Node node, Inherited state)
    {
        state = Inherit(node, state);
        foreach (var component in node.ComponentSpan)
        {
            if (component is Graphic { IsLive: true } graphic)
            {
                Add(graphic, state);
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.IsActiveInScene)
            {
                Visit(child, state);
            }
        }
    }

    private Inherited Inherit(Node node, Inherited state)
    {
        state.IsOverlay |= node == _loop.Scenes.Overlay;
        Mask? ownMask = null;
        foreach (var component in node.ComponentSpan)
        {
            switch (component)
            {
                case Canvas { IsLive: false, IsDestroyed: false }:
                    state.IsHidden = true;
                    break;
                case Canvas canvas when canvas.OverrideSorting || node.IsScreenCanvas:
                    state = state with { Layer = LayerIndex(canvas.SortingLayer), Order = canvas.SortingOrder, MaskIndex = NoMask };
                    break;
                case Group { IsLive: true } group:
                    state.Alpha *= Math.Clamp(group.Alpha, 0f, 1f);
                    state.TakesInput &= group.BlocksInput;
                    break;
                case Control control:
                    state.Brightness = MathF.Min(state.Brightness, control.Brightness);
                    break;
                case Mask { IsLive: true } mask:
                    ownMask = mask;
                    break;
            }
        }

        if (ownMask is not null)
        {
            _masks.Add((ownMask, state.MaskIndex));
            state.MaskIndex = _masks.Count - 1;
        }

        return state;
    }

    private void Add(Graphic graphic, Inherited state)
    {
        if (state.IsHidden)
        {
            return;
        }

        var (layer, order) = graphic.SortingLayer is { } own ? (LayerIndex(own), 0) : (state.Layer, state.Order);
        _keys.Add((state.IsOverlay, layer, graphic.SortingOrder ?? order, _items.Count));
        _items.Add(new DrawItem(graphic, state.Alpha)
        {
            TakesInput = state.TakesInput,
            Brightness = state.Brightness,
            MaskIndex = state.MaskIndex,
        });
    }

    private record struct Inherited(
        int Layer, float Alpha, bool TakesInput, int MaskIndex,
        int Order = 0, bool IsOverlay = false, bool IsHidden = false, float Brightness = 1f);
}

/*
 * Snaps a scroll view to evenly spaced pages and shares its input with an optional outer view. The
 * start of a drag fixes its direction, and Route uses that to send input either to this view or to
 * the outer one. The end of a drag picks the nearest page as the target, which OnFrame approaches
 * whenever no drag is under way.
 */
namespace Carrom.Game.Core;

/// <summary>A scroll view that glides to the nearest page, and hands drags across its direction to an outer view.</summary>
public sealed class PageScrollRect : ScrollView
{
    private const float GlideRate = 10f;

    private float[] listPageValue = [];
    private float targetPos;
    private bool m_isDrag;
    /// <summary>
    /// Keeps its value after the drag ends, so wheel input follows the direction of the last drag.
    /// </summary>
    private Direction m_BeginDragDirection;
    private Node? _toggleGroup;
    private ScrollView? _parent;

    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,
    }

    private Direction m_Direction => Horizontal ? Direction.Horizontal : Direction.Vertical;

    private bool IsForOuterView => _parent is not null && m_BeginDragDirection != m_Direction;

    /// <summary>Puts the pages at 0, 1/n and so on; the last is short of the end.</summary>
    public void SetTotalPages(int n) => listPageValue = [.. Enumerable.Range(0, n).Select(page => (float)page / n)];

    public void SetParentScrollRect(ScrollView? outer) => _parent = outer;

    /// <summary>The node whose children are the pages' toggles, in order.</summary>
    public void SetToggleGroup(Node? group) => _toggleGroup = group;

    public override void OnDragBegin(PointerEvent pointer)
    {
        m_isDrag = true;
        if (_parent is not null)
        {
            // Must be set before Route reads it below. Equal movement on both axes counts as
            // vertical.
            m_BeginDragDirection = MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y) ? Direction.Horizontal : Direction.Vertical;
        }

        Route(pointer, base.OnDragBegin, static outer => outer.OnDragBegin);
    }

    public override void OnDrag(PointerEvent pointer) => Route(pointer, base.OnDrag, static outer => outer.OnDrag);

    public override void OnWheel(Vector2 notches) => Route(notches, base.OnWheel, static outer => outer.OnWheel);

    public override void OnDragEnd(PointerEvent pointer)
    {
        m_isDrag = false;
        if (!IsForOuterView && listPageValue.Length > 0)
        {
            // With four pages at 0, 0.25, 0.5 and 0.75, a position of 0.4 picks page 2. On a tie
            // the lower page wins.
            int page = Enumerable.Range(0, listPageValue.Length).MinBy(index => MathF.Abs(listPageValue[index] - HorizontalPosition));
            targetPos = listPageValue[page];
            // The group needs a child with a Toggle for each page, since the page number indexes
            // its children.
            _toggleGroup?.Children[page].Get<Toggle>().IsOn = true;
        }

        Route(pointer, base.OnDragEnd, static outer => outer.OnDragEnd);
    }

    protected override void OnFrame()
    {
        if (!m_isDrag)
        {
            // Covers a share of the remaining distance per frame: a sixth at 60 frames a second.
            // The cap makes frames of 0.1 seconds or longer land on the target instead of
            // overshooting.
            HorizontalPosition = float.Lerp(HorizontalPosition, targetPos, Math.Min(1f, Clock.Delta * GlideRate));
        }

        base.OnFrame();
    }

    private void Route<T>(T input, Action<T> own, Func<ScrollView, Action<T>> outers) => (IsForOuterView ? outers(_parent!) : own)(input);
}

/*
 * Shows the room cards side by side, the chosen one full size in the middle and smaller neighbours
 * beside it. Load builds the cards through CreateCards and puts them in place without movement.
 * From then on index decides the position, scale and visibility of each card; Step changes it
 * first and then moves the cards to match. The arrow clicks call Step directly, while a drag calls
 * it once the pointer has left the dead zone.
 */
namespace Carrom.Game.Match;

// The same cards side by side, as an alternative to the list.
public sealed partial class RoomSelector
{
    // Design units.
    private const float NeighbourX = 480f;
    private const float OffstageX = 1000f;

    // World units.
    private const float DragDeadZone = 0.2f;
    private const float DragGive = 1f;

    private const float NeighbourScale = 0.8f;
    private const float StepSeconds = 0.3f;
    private const float SpringSeconds = 0.1f;

    private List<RoomBehaviour> rooms = [];
    private bool _isDragging;
    private Vector2 _dragStart;
    private Vector2 _dragLast;

    /// <summary>Builds the carousel of a rule set.</summary>
    public void Load(int roomType)
    {
        _roomType = roomType;
        background.Color = RuleSetLook.Of(roomType)?.Background ?? background.Color;
        rooms.ForEach(static card => card.Node.Destroy());
        // CreateCards also sets index, so it must run before the loop asks where each card
        // belongs.
        rooms = CreateCards();
        foreach (var (position, card) in rooms.Index())
        {
            card.Node.GetOrAdd<LayoutItem>().Ignore = true;
            card.Node.LocalPosition = new Vector2(PlaceOf(position), 0f);
            card.Node.SetScale(ScaleOf(position));
            card.Node.Active = IsOnStage(position);
        }
    }

    public void OnLeftClick() => Step(-1);

    public void OnRightClick() => Step(1);

    public void OnGestureDragBegin(PointerEvent pointer) =>
        (_isDragging, _dragStart, _dragLast) = (true, pointer.WorldPosition, pointer.WorldPosition);

    public void OnGestureDrag(PointerEvent pointer)
    {
        float distance = pointer.WorldPosition.X - _dragStart.X;
        if (!_isDragging || MathF.Abs(distance) < DragDeadZone)
        {
            return;
        }

        // Dragging right gives a positive distance and so direction -1, the card before this one.
        // Without any cards, Step just clicks and the drag ends.
        int direction = -MathF.Sign(distance);
        if (rooms.Count == 0 || HasCard(index + direction))
        {
            _isDragging = false;
            Step(direction);
        }
        else if (MathF.Abs(distance) > DragGive)
        {
            // Past either end of the row the cards follow the pointer for up to DragGive, then
            // spring back even while it is still down.
            OnGestureDragEnd(pointer);
        }
        else
        {
            var moved = new Vector2(pointer.WorldPosition.X - _dragLast.X, 0f);
            StagedPositions().ForEach(position => rooms[position].Node.Position += moved);
            _dragLast = pointer.WorldPosition;
        }
    }

    public void OnGestureDragEnd(PointerEvent pointer)
    {
        // A swipe that stepped has already cleared the flag, so releasing the pointer starts no
        // second movement on top of the step's own.
        if (_isDragging)
        {
            StagedPositions().ForEach(position => Track(rooms[position].Node.MoveXTo(PlaceOf(position), SpringSeconds)));
        }

        (_isDragging, _dragStart) = (false, Vector2.Zero);
    }

    private void Step(int direction)
    {
        ButtonClickAudio.Instance.Play();
        if (!HasCard(index + direction))
        {
            return;
        }

        index += direction;
        foreach (var (position, card) in rooms.Index())
        {
            card.Node.Active = IsOnStage(position);
            Track(card.Node.MoveXTo(PlaceOf(position), StepSeconds));
            Track(card.Node.ScaleTo(ScaleOf(position), StepSeconds));
        }
    }

    private bool HasCard(int position) => position >= 0 && position < rooms.Count;

    private bool IsOnStage(int position) => Math.Abs(position - index) <= 1;

    private List<int> StagedPositions() => [.. Enumerable.Range(0, rooms.Count).Where(IsOnStage)];

    /// <summary>
    /// With index 2, positions 0 to 4 stand at -1000, -480, 0, 480 and 1000.
    /// </summary>
    private float PlaceOf(int position) => Math.Sign(position - index) * (IsOnStage(position) ? NeighbourX : OffstageX);

    private float ScaleOf(int position) => position == index ? 1f : NeighbourScale;
}

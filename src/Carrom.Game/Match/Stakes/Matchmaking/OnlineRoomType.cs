/*
 * Grows the rule set's badge from the middle to its resting place, and later shrinks and fades it
 * away. Both animations start through RestartFrom, which kills the running sequence and sets the
 * starting pose, so a call in mid-animation jumps to that pose. OnStart takes the pictures from
 * the selected room, and reads the shared sequence field to learn whether an animation has already
 * been asked for.
 */
using static Carrom.Game.Match.SeatAnimation;

namespace Carrom.Game.Match;

/// <summary>The badge of the rule set above the two seats.</summary>
public sealed class OnlineRoomType : Component
{
    private const float RestingY = 290f;
    private const float LeavingY = 380f;
    private const float FarScale = 0.15f;

    /// <summary>
    /// Ten beyond the resting place, ten short of it, then at rest: y runs 0, 300, 280, 290 in
    /// three beats.
    /// </summary>
    private static readonly (float Y, float Scale)[] Drop = [(300f, 1.02f), (280f, 0.98f), (RestingY, 1f)];

    [Child("ImageType")] private Image _imageRoomType = null!;
    [Child("ImageFont")] private Image _imageRoomFont = null!;
    [Child(".")] private Group _group = null!;
    private Sequence? _sequence;

    public void AnimationIn()
    {
        Node.Active = true;
        var drop = RestartFrom(y: 0f, FarScale);
        foreach (var (y, scale) in Drop)
            drop.Append(Node.MoveYTo(y, BeatSeconds), Node.ScaleTo(scale, BeatSeconds));
    }

    public void AnimationOut() => RestartFrom(RestingY, scale: 1f)
        .Append(Node.MoveYTo(LeavingY, BeatSeconds), Node.ScaleTo(FarScale, BeatSeconds), _group.FadeTo(0f, BeatSeconds));

    protected override void OnStart()
    {
        if (RoomMgr.GetInstance().SelectedRoomConfig is { } room && RuleSetLook.Of(room.room_type) is { } look)
        {
            _imageRoomType.Sprite = look.Emblem;
            look.ShowTitle(_imageRoomFont);
        }

        // After a long first frame the badge may already be on its way in.
        Node.Active = _sequence is not null;
    }

    private Sequence RestartFrom(float y, float scale)
    {
        _sequence?.Kill();
        Node.LocalPosition = new Vector2(0f, y);
        Node.SetScale(scale);
        _group.Alpha = 1f;
        return _sequence = Tween.Sequence().OwnedBy(this);
    }
}

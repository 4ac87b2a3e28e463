/*
 * Draws one seat's head and keeps it current during the battle. InitView stores the seat that the
 * other methods read, so it must run before UpdateDelegateBySystemTogger, which takes the player
 * id from it. ChessManPersonificationSystem plays expressions through PlayFaceAnimation and uses
 * NameBounds to place bubbles clear of the name.
 */
using static Carrom.Ludo.Views.EnumPersonaification;

namespace Carrom.Ludo.Views;

/// <summary>A seat's head: avatar or computer face, name, progress, and the switch that hands the seat over.</summary>
public sealed class PlayerInfoView : Component, IPlayerInfoView
{
    private const string RestingFace = "robot_emoji01";
    private const float ReactionSeconds = 3f;

    /// <summary>Draws past the last flag give the first, so most robots wear that one.</summary>
    private const int FlagDraws = 99;

    [Child(".")] private Image _plate = null!;
    [Child("img_head")] private Image _avatar = null!;
    [Child("text_precent")] private Label _percent = null!;
    [Child("text_name")] private Label _name = null!;
    [Child("img_flag")] private Image _flag = null!;
    [Child("isDelegate")] private Toggle _handOver = null!;

    private SelectPlayerData _seat = new();
    /// <summary>
    /// Created for the first computer seat outside online play, then kept and only shown or hidden.
    /// </summary>
    private Animator? _face;

    public EnumOperateTime State { get; private set; }

    public void InitView(SelectPlayerData selectPlayerData, GameMode gameMode)
    {
        _seat = selectPlayerData;
        bool isOnline = gameMode == GameMode.Online;
        _plate.Color = Define.COLOR_MAP[_seat.Color];
        DrawAvatar(isOnline);
        UpdatePathPercent(0f);
        _name.Text = string.IsNullOrEmpty(_seat.PlayerName) ? I18N.Text(_seat.IsComputer ? "computer" : "player") : _seat.PlayerName;
        _flag.Node.Active = isOnline;
        if (isOnline)
        {
            _flag.Sprite = ProfilePictures.Flag(_seat.IsComputer ? DrawFlag() : GlobalInfo.Instance.GetPlayerNation());
            // An existing ring is reused, so that repeated calls do not stack rings on the head.
            var ring = Node.TryFind("countDown") ?? LudoArt.Create("countDown", Node);
            ring.LocalPosition = Vector2.Zero;
            TransformManager.GetInstance().SetTransform(ViewName.Countdown(_seat.PlayerId), ring);
        }

        // Runs in every mode, so a ring left from an earlier online game is hidden too.
        Node.TryFind("countDown")?.Active = false;
    }

    public void UpdateDelegateBySystemTogger(
        Func<string, bool> isDelegateBySystem, Action<string, bool> action, Func<string, bool> isShowAds)
    {
        string playerId = _seat.PlayerId;
        // The order matters: old handlers go before IsOn is set and the new one comes after, so
        // showing the initial state does not run an action.
        _handOver.OnValueChanged.Clear();
        _handOver.Node.Active = !_seat.IsComputer;
        _handOver.IsOn = isDelegateBySystem(playerId);
        _handOver.OnValueChanged.Add(isOn =>
        {
            action(playerId, isOn);
            // Asked again after the action, which may have changed whether an ad is due.
            UpdateAdBadge(isShowAds(playerId));
        });
        UpdateAdBadge(isShowAds(playerId));
    }

    /// <summary>Where the seat's name is written, in world units, so that what pops up near it can keep clear.</summary>
    public Rect NameBounds
    {
        get
        {
            var node = _name.Node;
            // The text may be wider than its node, so the smaller width counts: a text of 300 in a
            // node of 200 gives a half width of 100.
            var half = new Vector2(MathF.Min(_name.PreferredWidth, node.Size.X), node.Size.Y) / 2f;
            var min = node.ToWorld(node.Rect.Centre - half);
            var max = node.ToWorld(node.Rect.Centre + half);
            // A flipped transform can swap the corners; taking the minimum and the absolute
            // difference keeps the size from going negative.
            return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
        }
    }

    /// <summary>
    /// The cast cuts off decimals, so 0.999 shows as 99% and 100% appears only at the very end.
    /// </summary>
    public void UpdatePathPercent(float pathPercent) => _percent.Text = $"{(int)(pathPercent * 100f)}%";

    public void PlayFaceAnimation(EnumPersonaification faceEmoj)
    {
        // Without a robot face, as on a head that has only shown avatars, this does nothing.
        if (_face is { } face)
        {
            face.Play(FaceClip(faceEmoj));
            Tween.Delay(ReactionSeconds, () => face.Play(RestingFace)).OwnedBy(this);
        }
    }

    public void SetState(EnumOperateTime state, bool isAI) => State = state;

    private static string FaceClip(EnumPersonaification kind) => kind switch
    {
        person_Waiting => "robot_emoji02",
        person_Kick => "robot_emoji03",
        person_Finished => "robot_emoji04",
        person_SeeSix => "robot_emoji05",
        person_BeKicked => "robot_emoji06",
        _ => RestingFace,
    };

    private static int DrawFlag() => Rng.Range(1, FlagDraws + 1) is <= ProfilePictures.Flags and var flag ? flag : 1;

    private int OnlineAvatar() => _seat.IsComputer ? Rng.Range(1, ProfilePictures.Avatars + 1) : GlobalInfo.Instance.GetPlayerHeadIndex();

    private void DrawAvatar(bool isOnline)
    {
        // Online, a computer seat gets an avatar picture, as a person does, instead of the robot
        // face.
        bool hasFace = _seat.IsComputer && !isOnline;
        if (hasFace)
        {
            _face ??= LudoArt.Create("robot_head", _avatar.Node).Get<Animator>();
        }
        else
        {
            _avatar.Sprite = isOnline ? ProfilePictures.Avatar(OnlineAvatar()) : LudoArt.Named("morvath_head02");
        }

        // Only the image is switched off, not its node, because the robot face is a child of that
        // node and would vanish with it.
        _avatar.Enabled = !hasFace;
        _face?.Node.Active = hasFace;
    }

    private void UpdateAdBadge(bool isAdDue)
    {
        if (_handOver.Node.TryFind("adFlag") is { } badge)
        {
            badge.Active = false;
        }
        else if (isAdDue)
        {
            LudoArt.Create("PreafbAdFlags", _handOver.Node, "adFlag");
        }
    }
}

/*
 * Shows one token and turns game steps into movement. Setting Prepared makes it selectable, and a
 * tap then reports its owner and number through OnChessmanSelected. Walk and WalkToBirthPos ask
 * WalkFunc for the tiles, hop over them one by one and await WalkFinishedFunc with the last tile.
 * Tile positions are local to the parent while the yard slot is in world units, so the two need
 * different move calls.
 */
namespace Carrom.Ludo.Views;

/// <summary>A token: it shows when it can move, answers a tap, hops along its route and slides back to its yard.</summary>
public sealed class ChessManView : Component, IChessManView, IPressHandler
{
    public const float ScaleValue = 100f;

    private const int SelectedOrderRaise = 20;
    private const float HalfHopSeconds = 0.1f;
    private const float ShadowFadeSeconds = 0.5f;
    private const float SlideSecondsPerCell = 0.03f;
    private const float SlideToYardSeconds = 0.1f;
    private const float SqueezeSeconds = 0.2f;

    private static readonly Vector2 HopLift = new(0f, 25f);

    [Child(".")] private Canvas _sorting = null!;
    [Child(".")] private Animator _animator = null!;
    [Child("picture")] private Image _picture = null!;
    [Child("tapArea")] private Image _tapArea = null!;

    private Node? _highlight;
    /// <summary>
    /// The look before selection, kept from ShowSelectable until ShowNormal. Zero in either field
    /// means that there is nothing to restore.
    /// </summary>
    private Vector2 _savedScale;
    private int _savedOrder;

    public Func<string, int, int, Tile[]> WalkFunc { get; set; } = (_, _, _) => [];

    public Func<string, int, Tile, Task>? WalkFinishedFunc { get; set; }

    public Action<string, int>? OnChessmanSelected { get; set; }

    public string ChessmanAnimationType { get; set; } = "";

    /// <summary>The yard slot, in world units.</summary>
    public Vector2 OriginalHomePos { get; set; }

    public string OwnerId { get; set; } = "";

    public int ChessId { get; set; }

    public int Step { get; set; }

    public Vector2 BoxSize { get; private set; }

    public Color ChessmanColor { get; set; }

    public int StepOnCoin { get; set; } = -1;

    public int NowMapPosIndex { get; set; }

    public bool CanStepDestination { get; set; }

    public IReadOnlyList<int>? ToStepDestinationPath { get; set; }

    public Sprite? Sprite { get => _picture.Sprite; set => _picture.Sprite = value; }

    public Vector2 TapAreaSize { set => _tapArea.Node.Size = value; }

    public bool CanTouch { get => _tapArea.BlocksInput; set => _tapArea.BlocksInput = value; }

    public int SortingOrder { get => _sorting.SortingOrder; set => _sorting.SortingOrder = value; }

    public bool IsPressable => Prepared;

    public bool Prepared
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                ShowSelectable();
            }
            else
            {
                ShowNormal();
            }
        }
    }

    /// <summary>Puts the token on a tile or in its yard at once.</summary>
    public void Place(Tile tile)
    {
        // An empty tile stands for the yard, where the sorting order is left alone.
        if (tile == Tile.Empty)
        {
            Node.Position = OriginalHomePos;
            return;
        }

        Node.LocalPosition = Define.GetGameViewPos(tile);
        SortingOrder = Define.GetMapIndex(tile);
    }

    public void DoSqueeze(float scaleValue, Vector2 localNewPos)
    {
        // The factor is relative to the normal scale of 100, so 0.5 gives 50.
        Node.ScaleTo(ScaleValue * scaleValue, SqueezeSeconds);
        Node.MoveTo(localNewPos, SqueezeSeconds);
    }

    public Task Walk() => Step > 0 ? WalkAndLand(Step) : Task.CompletedTask;

    /// <summary>
    /// Only the number that lets a token out moves it here, and then by one step, whatever the
    /// number.
    /// </summary>
    public Task WalkToBirthPos() => Step == Define.FLY_DICE_NUM ? WalkAndLand(1) : Task.CompletedTask;

    public async Task WalkToHome(IReadOnlyList<Tile> path)
    {
        // A token that shared a tile may have been squeezed, so it gets its full size back before
        // it slides.
        Node.SetScale(ScaleValue);
        foreach (var tile in path)
        {
            await Node.MoveTo(Define.GetGameViewPos(tile), SlideSecondsPerCell, Ease.Linear);
        }

        await Node.MoveWorldTo(OriginalHomePos, SlideToYardSeconds);
    }

    public async Task PlayWalkAnimation(Tile[] path)
    {
        Node.SetScale(ScaleValue);
        // Without a positive speed the token does not move, and HopTo never divides by zero;
        // WalkAndLand still reports the landing.
        if (Define.CHESSMAN_WALK_SPEED <= 0f)
        {
            return;
        }

        foreach (var tile in path)
        {
            await HopTo(tile, Define.CHESSMAN_WALK_SPEED);
        }

        _animator.Play($"{ChessmanAnimationType}_default");
    }

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Prepared && !pointer.IsCancelled)
        {
            OnChessmanSelected?.Invoke(OwnerId, ChessId);
        }
    }

    protected override void OnCreate()
    {
        // The full tap area has to be read here, because ShowNormal shrinks it to zero and
        // ShowSelectable restores it from BoxSize.
        BoxSize = _tapArea.Node.Size;
        _highlight = LudoArt.Create("checkers_hilight", Node, "hightLight");
        _highlight.Active = false;
    }

    private void ShowSelectable()
    {
        _highlight?.Active = true;
        (_savedScale, _savedOrder) = (Node.Scale, SortingOrder);
        Node.SetScale(ScaleValue);
        // Lifts the token over its neighbours: an order of 12 becomes 32 until ShowNormal puts 12
        // back.
        SortingOrder += SelectedOrderRaise;
        TapAreaSize = BoxSize;
    }

    private void ShowNormal()
    {
        TapAreaSize = Vector2.Zero;
        _highlight?.Active = false;
        // The saved values are cleared after use, so a second call leaves scale and order alone.
        Node.Scale = _savedScale == Vector2.Zero ? Node.Scale : _savedScale;
        SortingOrder = _savedOrder == 0 ? SortingOrder : _savedOrder;
        (_savedScale, _savedOrder) = (Vector2.Zero, 0);
    }

    private async Task WalkAndLand(int steps)
    {
        // Restores the look before the first hop. If Prepared is turned off later, nothing is
        // saved any more, and the order that the walk has set stays.
        ShowNormal();
        // An empty path matches nothing: the token stays, and no landing is reported.
        if (WalkFunc(OwnerId, ChessId, steps) is [.., var last] path)
        {
            await PlayWalkAnimation(path);
            await (WalkFinishedFunc?.Invoke(OwnerId, ChessId, last) ?? Task.CompletedTask);
        }
    }

    private async Task HopTo(Tile tile, float speed)
    {
        var target = Define.GetGameViewPos(tile);
        SortingOrder = Define.GetMapIndex(tile);
        // Goes up to a point 25 units above the middle, then down to the tile. From (0, 0) to (50,
        // 0) it passes (25, 25); at speed 2 each half takes 0.05 seconds.
        await Node.MoveTo(((Node.LocalPosition + target) / 2f) + HopLift, HalfHopSeconds / speed);
        await Node.MoveTo(target, HalfHopSeconds / speed, Ease.InQuad);
        if (TransformPoolManager.Get() is { } shadow)
        {
            LeaveShadow(shadow, ShadowFadeSeconds / speed);
            AudioManager.PlayEffect(AudioConfig.MOVE);
        }
    }

    private void LeaveShadow(Node shadow, float seconds)
    {
        var image = shadow.Get<Image>();
        shadow.Active = true;
        shadow.LocalPosition = Node.LocalPosition;
        // Setting the colour anew also undoes the fade to zero from the shadow's last use.
        image.Color = ChessmanColor;
        // Nobody awaits the fade. It lasts 0.5 seconds against 0.2 for a hop at speed 1, so
        // several shadows can be out at once, and each returns to the pool only when it has faded.
        image.FadeTo(0f, seconds).OnComplete(() =>
        {
            shadow.Active = false;
            TransformPoolManager.Push(shadow);
        });
    }
}

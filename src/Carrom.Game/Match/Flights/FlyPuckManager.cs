namespace Carrom.Game.Match;

/// <summary>Keeps the pieces of a shot waiting in their pockets, then flies each to its seat's display or back to the board.</summary>
public sealed class FlyPuckManager : Component
{
    private const string OldPuckFlyPocketsKey = "PuckFlyPockets";
    private const int PoolCapacity = 8;
    private const int MostIdle = 16;

    private readonly Dictionary<int, FlyPuck> _waitingPuck = [];

    [Bind] private Node _flyParent = null!;

    private ObjectPool<FlyPuck> _flyPucks = null!;
    private int _flyPuckAnimating;
    private bool _moving;
    private IReadOnlyList<int> _returnPucks = [];

    // The flights can start after the turn has changed hands, so the board's current shooter will not do.
    private EShootNo _shotNo;

    private PlayBoard playBoard => field ??= Node.Get<PlayBoard>();

    /// <summary>Drops a picture of the piece into the pocket that took it.</summary>
    public void PuckInHoleThenCache(PuckBehaviour puck, PocketBehaviour pocket, Vector2 impulse)
    {
        var flyPuck = Take(puck, Mirrored(puck, pocket.Node.Position), sunk: false);
        _waitingPuck[puck.id] = flyPuck;
        _flyPuckAnimating++;
        flyPuck.Drop(impulse, () =>
        {
            _flyPuckAnimating--;
            ReadyToFly();
        });
    }

    /// <summary>A shot starts: whatever still waits from the one before is dropped.</summary>
    public void StrikerHit()
    {
        _moving = true;
        foreach (var flyPuck in _waitingPuck.Values)
            _flyPucks.Release(flyPuck);
        _waitingPuck.Clear();
        _flyPuckAnimating = 0;

        // A returned piece is hidden until its flight lands, and a dropped flight never does.
        foreach (var id in _returnPucks)
            playBoard.pucksOnBoard[id].AfterReturnPuckAnimation();
    }

    /// <summary>The shot is over, and the rules have put these pieces back on the board.</summary>
    public void TakeFlyPucks(IReadOnlyList<int> returnPucks, EShootNo shotNo)
    {
        _moving = false;
        _returnPucks = returnPucks;
        _shotNo = shotNo;
        ReadyToFly();
    }

    public void PuckFlyPocketsClear() => Preferences.DeleteKey(OldPuckFlyPocketsKey);

    /// <summary>Whether a piece of this colour scores for the current shooter.</summary>
    public bool IsOwnPuck(EnumPuckColour colour) =>
        playBoard.playMode == PlayMode.FreeStyleCarromMode
        || colour == SeatOf(playBoard.currentShootNo).PuckColour
        || (colour == EnumPuckColour.Red && playBoard.playMode == PlayMode.ClassicalCarromMode);

    protected override void OnCreate() => _flyPucks = new ObjectPool<FlyPuck>(
        () => Dialogs.Open<FlyPuck>(ABPathConst.AB_GAMEBOARD, nameof(FlyPuck), _flyParent),
        flyPuck => flyPuck.Node.Active = true,
        flyPuck => flyPuck.Release(),
        flyPuck => flyPuck.Node.Destroy(),
        defaultCapacity: PoolCapacity,
        maxSize: MostIdle);

    private static Vector2 Mirrored(PuckBehaviour puck, Vector2 position) => Utility.MirrorVector2(puck.InMirror, puck.Diffy, position);

    private void ReadyToFly()
    {
        if (_flyPuckAnimating > 0 || _moving)
            return;

        foreach (var id in _returnPucks)
            FlyToCenter(playBoard.pucksOnBoard[id]);
        foreach (var (id, flyPuck) in _waitingPuck)
            FlyToScore(playBoard.pucksOnBoard[id].puckColour, flyPuck);
        _waitingPuck.Clear();
    }

    private void FlyToCenter(PuckBehaviour puck)
    {
        var shotNo = _shotNo;

        // A piece that fell in an earlier turn leaves from the display that counted it.
        if (!_waitingPuck.Remove(puck.id, out var flyPuck))
            flyPuck = Take(puck, GetFlyEndPos(puck.puckColour), sunk: true);

        flyPuck.FlyTo(Mirrored(puck, (Vector2)puck.TFBodyPosition), toBoard: true, () =>
        {
            _flyPucks.Release(flyPuck);
            puck.AfterReturnPuckAnimation();
            SeatOf(shotNo).AfterPuckFlyAnimation(puck.puckColour, shotNo, minus: true);
        });
    }

    private void FlyToScore(EnumPuckColour colour, FlyPuck flyPuck)
    {
        var shotNo = _shotNo;
        flyPuck.FlyTo(GetFlyEndPos(colour), toBoard: false, () =>
        {
            _flyPucks.Release(flyPuck);
            playBoard.me.AfterPuckFlyAnimation(colour, shotNo, minus: false);
            playBoard.opponent.AfterPuckFlyAnimation(colour, shotNo, minus: false);
        });
    }

    private Vector2 GetFlyEndPos(EnumPuckColour colour)
    {
        var (me, shooter) = (playBoard.me, SeatOf(_shotNo));
        return playBoard.playMode switch
        {
            PlayMode.FreeStyleCarromMode => shooter.ColorPuckPosition,
            PlayMode.ClassicalCarromMode when colour == EnumPuckColour.Red => shooter.RedPuckPosition,
            PlayMode.ClassicalCarromMode when shooter == me => me.ColorPuckPosition,
            _ => colour == me.PuckColour ? me.ColorPuckPosition : playBoard.opponent.ColorPuckPosition,
        };
    }

    private UserPlayer SeatOf(EShootNo seat) => seat == playBoard.opponent?.ChairNo ? playBoard.opponent : playBoard.me;

    private FlyPuck Take(PuckBehaviour puck, Vector2 position, bool sunk)
    {
        var flyPuck = _flyPucks.Get();
        flyPuck.Show(HotAssetGameModel.GetInstance().LoadPuckSpriteByColor(puck.puckColour, playBoard.vsWhat), position, sunk);
        return flyPuck;
    }
}

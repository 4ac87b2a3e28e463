/*
 * Rates one possible move against one numbered condition at a time, for the scoring loop in
 * GetChessmanId. Evaluate packs seat, token and die into a Move and calls the function at that
 * id's place in the table, so the order of the table must match the ids in the data. Conditions
 * answer through When for yes or no, Factor for a count or ratio, and Progress for a share of the
 * route. The small helpers at the end turn a Move into queries on the cell before it, the cell
 * after it and the rivals nearby.
 */
namespace Carrom.Ludo.Core;

// The move conditions. Each looks at the board before the move and answers success, failure, or a factor for its weight.
// A query about a missing tile (the yard, or no target) finds nothing, so those cases fail without a test of their own.
public sealed partial class AISystem
{
    /// <summary>
    /// Success is 0 and not 1: Share turns 0 into the full weight and -1 into none, and passes
    /// other values through as multipliers. A computed factor of 0 would therefore count as full
    /// success.
    /// </summary>
    public const float SUCCESS_CODE = 0f;
    public const float FAIL_CODE = -1f;

    /// <summary>The cells that one roll can cover.</summary>
    private const int Reach = Define.DieFaces;

    private const int RivalTokensThatStartTheRace = 2;

    /// <summary>By the id in "ai_score", less one.</summary>
    private Func<Move, float>[] AI_GET_SCORE_CONICTION => field ??=
    [
        OutAirport, KillPlane, PlaneProgress, KilledPlaneProgress,
        InSafeArea, InSafeAreaProgress, OutSafeArea, OutSafeAreaProgress,
        InFinalArea, InFinal,
        MoveBeforeNotInSafeAreaAndBackOtherPlane, MoveBeforeNotInSafeAreaAndBackOtherPlaneProgress,
        MoveAfterNotInSafeAreaAndAfterOtherPlane, MoveAfterNotInSafeAreaAndAfterOtherPlaneProgress,
        MoveAfterHaveOtherPlane, MoveBeforeHaveOtherPlaneProgress, MoveBeforeHaveOtherPlaneNotInSafeArea,
        MoveBeforeInTurnToDest,
        HaveOtherPlaneInTurnToDest1, HaveOtherPlaneInTurnToDest2, HaveOtherPlaneInTurnToDest3,
        HaveOtherPlaneInTurnToDest4, HaveOtherPlaneInTurnToDest5,
        KilledPlaneFrontHaveSelfPlane,
        OutAirportAfterFrontHaveOtherPlane, OutAirportAfterBlackHaveOtherPlane, OutSafeAreaHaveSelfPlane,
        HaveOtherPlaneInTurnToDest6,
    ];

    /// <summary>
    /// Ids start at 1; an id outside the table throws.
    /// </summary>
    internal float Evaluate(int conditionId, string seat, int token, int die) =>
        AI_GET_SCORE_CONICTION[conditionId - 1](new Move(seat, token, die));

    private static float When(bool holds) => holds ? SUCCESS_CODE : FAIL_CODE;

    /// <summary>
    /// Zero must become a failure here, since a bare 0 means success. Factors may exceed 1: a count
    /// of 2 earns twice the row's score.
    /// </summary>
    private static float Factor(float factor, bool holds = true) => holds && factor > 0f ? factor : FAIL_CODE;

    /// <summary>
    /// Fails at both ends of the route: 0 is stopped by Factor, and 1, a token already home, by the
    /// test here. A progress of 0.25 earns a quarter of the score.
    /// </summary>
    private static float Progress(float progress, bool holds = true) => Factor(progress, holds && progress < 1f);

    private float OutAirport(Move move) => When(LeavesYard(move));

    /// <summary>
    /// A move that ends on a safe cell is never rated as a capture, whatever CanKillPlane answers.
    /// </summary>
    private float KillPlane(Move move) => When(!EndsSafe(move) && CanKillPlane(move.Seat, move.Token, move.Die));

    private float PlaneProgress(Move move) => Progress(ProgressNow(move));

    private float KilledPlaneProgress(Move move) =>
        EndsSafe(move) ? FAIL_CODE : ProgressOfFirst(GetCurPosOtherPlaneInfo(move.Seat, Target(move)));

    private float InSafeArea(Move move) => When(EndsSafe(move));

    private float InSafeAreaProgress(Move move) => Progress(ProgressNow(move), EndsSafe(move));

    private float OutSafeArea(Move move) => When(StandsSafe(move));

    private float OutSafeAreaProgress(Move move) => Progress(ProgressNow(move), StandsSafe(move));

    /// <summary>
    /// Holds only for the move that enters the home column; a token already in it fails.
    /// </summary>
    private float InFinalArea(Move move) => When(!StandsInColumn(move) && IsInTurnToDest(move.Seat, move.Token, move.Die));

    private float InFinal(Move move) => When(IsInEnd(move.Seat, move.Token, move.Die));

    /// <summary>
    /// The count of rivals is itself the factor, so the score grows with each one found around the
    /// cell that the token would leave.
    /// </summary>
    private float MoveBeforeNotInSafeAreaAndBackOtherPlane(Move move) =>
        Factor(GetMoveAfterOtherPlaneCount(move.Seat, Origin(move), Reach, back: true), !StandsInColumn(move) && !StandsSafe(move));

    /// <summary>
    /// Uses the count only as a gate, then answers with the token's progress before the move.
    /// </summary>
    private float MoveBeforeNotInSafeAreaAndBackOtherPlaneProgress(Move move) =>
        Progress(ProgressNow(move), MoveBeforeNotInSafeAreaAndBackOtherPlane(move) > 0f);

    private float MoveAfterNotInSafeAreaAndAfterOtherPlane(Move move) =>
        Factor(GetMoveAfterOtherPlaneCount(move.Seat, Target(move), Reach, back: true), !StandsInColumn(move) && !EndsSafe(move));

    /// <summary>
    /// Unlike its counterpart for the cell before the move, this one takes the progress that the
    /// token has after it.
    /// </summary>
    private float MoveAfterNotInSafeAreaAndAfterOtherPlaneProgress(Move move) =>
        Progress(GetPlaneMoveAfterProgress(move.Seat, move.Token, move.Die), MoveAfterNotInSafeAreaAndAfterOtherPlane(move) > 0f);

    private float MoveAfterHaveOtherPlane(Move move) => When(PreyAhead(move).Count > 0);

    private float MoveBeforeHaveOtherPlaneProgress(Move move) => ProgressOfFirst(PreyAhead(move));

    /// <summary>
    /// Looks at the first listed token of each seat only; the die of 0 asks about the cell where
    /// that token stands now.
    /// </summary>
    private float MoveBeforeHaveOtherPlaneNotInSafeArea(Move move) =>
        When(PreyAhead(move).Any(prey => !IsInSafeArea(prey.Key, prey.Value[0], 0)));

    private float MoveBeforeInTurnToDest(Move move) => When(StandsInColumn(move) && !IsInEnd(move.Seat, move.Token, move.Die));

    private float HaveOtherPlaneInTurnToDest1(Move move) =>
        Factor(GetOtherPlaneCountInFrontOrBack(move.Seat, Target(move), back: false), IsRaceOn(move));

    private float HaveOtherPlaneInTurnToDest2(Move move)
    {
        // A nearer rival gives a larger factor, falling to failure at LongSight itself. Distance 0
        // needs its own test, because the formula would turn it into a full 1.
        int distance = GetCurPosOtherPlaneStep(move.Seat, Target(move), LongSight, back: false);
        return Factor(1f - (distance / (float)LongSight), distance > 0 && IsRaceOn(move));
    }

    private float HaveOtherPlaneInTurnToDest3(Move move) =>
        Factor(GetOtherPlaneCountInFrontOrBack(move.Seat, Target(move), back: true), IsRaceOn(move));

    /// <summary>
    /// Here the factor grows with distance: 3 steps out of a reach of 6 give 0.5, and 0 steps fail.
    /// It measures from the cell before the move, while the next condition measures from the cell
    /// after it. The cast keeps the division from truncating to 0.
    /// </summary>
    private float HaveOtherPlaneInTurnToDest4(Move move) =>
        Factor(GetCurPosOtherPlaneStep(move.Seat, Origin(move), Reach, back: false) / (float)Reach, IsRaceOn(move));

    private float HaveOtherPlaneInTurnToDest5(Move move) =>
        Factor(GetCurPosOtherPlaneStep(move.Seat, Target(move), Reach, back: true) / (float)Reach, IsRaceOn(move));

    /// <summary>
    /// The same test as KillPlane under a second id, so that a capture can carry a separate score
    /// once the race is on.
    /// </summary>
    private float HaveOtherPlaneInTurnToDest6(Move move) => IsRaceOn(move) ? KillPlane(move) : FAIL_CODE;

    /// <summary>The token that the move lands on is about to catch one of ours.</summary>
    private float KilledPlaneFrontHaveSelfPlane(Move move) =>
        When(GetCurPosOtherPlaneInfo(move.Seat, Target(move)).Keys.Any(victim =>
            GetMoveAfterOtherPlaneInfo(victim, Target(move), Reach).TryGetValue(move.Seat, out var hunted)
            && !IsInSafeArea(move.Seat, hunted[0], 0)));

    private float OutAirportAfterFrontHaveOtherPlane(Move move) => OthersNearStart(move, back: false);

    private float OutAirportAfterBlackHaveOtherPlane(Move move) => OthersNearStart(move, back: true);

    private float OutSafeAreaHaveSelfPlane(Move move) =>
        When(move.Die == Define.FLY_DICE_NUM && StandsSafe(move) && GetSelfPlaneCountInCurPos(move.Seat, Origin(move)) > 1);

    private Tile Origin(Move move) => GetPlanePos(move.Seat, move.Token);

    private Tile Target(Move move) => GetPlanePosByDiceNumber(move.Seat, move.Token, move.Die);

    private bool LeavesYard(Move move) => move.Die == Define.FLY_DICE_NUM && IsInBirth(move.Seat, move.Token, 0);

    /// <summary>
    /// A die of 0 asks about the present cell, and the real die about the cell after the move; the
    /// Stands and Ends helpers differ only in this.
    /// </summary>
    private bool StandsSafe(Move move) => IsInSafeArea(move.Seat, move.Token, 0);

    private bool EndsSafe(Move move) => IsInSafeArea(move.Seat, move.Token, move.Die);

    private bool StandsInColumn(Move move) => IsInTurnToDest(move.Seat, move.Token, 0);

    private bool IsRaceOn(Move move) => GetOhterPlaneInTurnDestInside(move.Seat, RivalTokensThatStartTheRace);

    private float ProgressNow(Move move) => GetPlaneMoveBeforeProgress(move.Seat, move.Token);

    /// <summary>
    /// A token in its home column has no prey, since the cells left to it lie on no other seat's
    /// route.
    /// </summary>
    private OrderedDictionary<string, List<int>> PreyAhead(Move move) =>
        StandsInColumn(move) ? [] : GetMoveAfterOtherPlaneInfo(move.Seat, Target(move), Reach);

    private float OthersNearStart(Move move, bool back) =>
        Factor(GetMoveAfterOtherPlaneCount(move.Seat, GetBathPos(move.Seat), Reach, back), LeavesYard(move));

    /// <summary>
    /// Takes the first listed token of each seat, in dictionary order, and answers with the first
    /// progress that is neither 0 nor 1. It is not the highest one, and an empty set fails.
    /// </summary>
    private float ProgressOfFirst(OrderedDictionary<string, List<int>> others) =>
        others.Select(other => Progress(GetPlaneMoveBeforeProgress(other.Key, other.Value[0])))
            .FirstOrDefault(progress => progress > 0f, FAIL_CODE);

    private readonly record struct Move(string Seat, int Token, int Die);
}

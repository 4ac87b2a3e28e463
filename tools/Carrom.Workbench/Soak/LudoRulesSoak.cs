/*
 * Plays one random Ludo game in each step and keeps its report. SumUp pools the reports of all
 * runs, prints the figures, and looks for every pair of table size and rule that no game met. Such
 * a gap fails the run only from 1,000 games on; with fewer, the gaps are passed over.
 */
using Carrom.Ludo.Core;

namespace Carrom.Workbench;

/// <summary>Whole Ludo games under random rules, without views: each must end with a legal ranking, and a full run meets every rule.</summary>
internal sealed class LudoRulesSoak : SoakRun
{
    /// <summary>At this pace the default twenty hours are 1,000 games.</summary>
    private static readonly TimeSpan TimePerGame = TimeSpan.FromSeconds(72);

    /// <summary>In fewer, a rule can miss some size of table by chance.</summary>
    private const int GamesToJudge = 1000;

    /// <summary>
    /// Each entry pairs the name for the printout with a test of one report. The token rules are
    /// spread in from Define, so their number follows the most tokens that a seat can have.
    /// </summary>
    private static readonly (string Name, Func<LudoGameReport, bool> Holds)[] Rules =
    [
        ("start number 1", game => game.StartNumber == 1),
        ("start number 6", game => game.StartNumber == Define.DieFaces),
        .. Enumerable.Range(1, Define.MostTokensPerSeat).Select(TokenRule),
        ("no safe stars", game => !game.HasSafeArea),
        ("safe stars", game => game.HasSafeArea),
        ("real dice", game => game.HasRealDice),
        ("rolled dice", game => !game.HasRealDice),
        ("a token out", game => game.HasTokenOut),
        ("all in the yard", game => !game.HasTokenOut),
    ];

    private readonly List<LudoGameReport> _games = [];
    /// <summary>
    /// Made for the first game and used again for the later ones of this run.
    /// </summary>
    private LudoTable? _table;

    public override GameOptions Options => new() { SkipsSplash = true };

    public override void Step(HeadlessGame game, Random random)
    {
        _games.Add(new RandomLudoGame(game, _table ??= new LudoTable(game), random).PlayAndCheck());
        // Waits only for what is left of the time due to the games so far, so that time which a
        // game itself took is not added twice. After 3 games 216 s are due; if 150 s have been
        // played, it waits 66 s.
        game.Seconds((float)((_games.Count * TimePerGame) - game.Played).TotalSeconds);
    }

    public override bool SumUp(IEnumerable<SoakRun> games)
    {
        var played = games.Cast<LudoRulesSoak>().SelectMany(run => run._games).ToList();
        var bySeats = played.GroupBy(game => game.SeatCount).OrderBy(size => size.Key).ToList();
        Console.WriteLine($"Ludo: {played.Count} games ended with a legal ranking, "
            + $"{string.Join(", ", bySeats.Select(size => $"{size.Count()} of {size.Key} seats"))}; "
            + string.Join(", ", played.CountBy(game => game.Mode).OrderBy(mode => mode.Key).Select(mode => $"{mode.Value} {mode.Key}")));
        Console.WriteLine($"Ludo: {string.Join(", ", Rules.Select(rule => $"{rule.Name} in {played.Count(rule.Holds)}"))}");
        // The cast to int? makes Max answer null for no games, where a plain int would throw.
        Console.WriteLine($"Ludo: {played.Sum(game => game.Continues)} saves continued as they were; "
            + $"the longest game took {played.Max(game => (int?)game.Frames)} frames");

        // The second argument of Range is a count, not an end: with 4 positions it is 3, and the
        // sizes are 2, 3 and 4.
        string[] missed =
        [
            .. from seats in Enumerable.Range(2, Define.POSITION_ID.Count - 1)
               from rule in Rules
               where !played.Exists(game => game.SeatCount == seats && rule.Holds(game))
               select $"{seats} seats with {rule.Name}",
        ];
        return played.Count < GamesToJudge || missed.Length == 0 || Report.Failure($"Ludo never played {string.Join(", ", missed)}.");
    }

    /// <summary>
    /// A method of its own gives each rule its own count to hold on to.
    /// </summary>
    private static (string Name, Func<LudoGameReport, bool> Holds) TokenRule(int count) =>
        (count == 1 ? "1 token" : $"{count} tokens", game => game.Tokens == count);
}

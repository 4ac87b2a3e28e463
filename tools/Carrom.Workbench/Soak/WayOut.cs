using System.Text.RegularExpressions;
using Carrom.Game.Core;

namespace Carrom.Workbench;

/// <summary>
/// Fails the soak on a screen that cannot be left, by two rules.
/// <list type="number">
/// <item>Something must answer: for a minute of game time a screen may not stay without a control that a tap or a drag
/// would work, unless the scene changes. A board in motion or a short animation answers again within seconds.</item>
/// <item>The lobby must be in reach: once the restless player has been away from it for five minutes, a purposeful one
/// takes over, who presses Escape and taps what looks like a way back, else anything. If that does not reach the lobby in
/// five minutes of game time, the screen cannot be left. A match or a Ludo game may be ended early, so five minutes is
/// far more than any honest way out needs.</item>
/// </list>
/// </summary>
internal sealed partial class WayOut
{
    public static readonly TimeSpan LongestAway = TimeSpan.FromMinutes(5);

    private const string Lobby = SceneName.Main;
    private const float LookSeconds = 1f;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan LongestWayBack = TimeSpan.FromMinutes(5);

    private string _scene = "";
    private TimeSpan _answeredAt;
    private TimeSpan _inLobbyAt;

    /// <summary>How often the purposeful player was needed, and the longest it took to reach the lobby.</summary>
    public (int Times, TimeSpan Longest) WaysBack { get; private set; }

    /// <summary>Called after every step, with what the screen offers now.</summary>
    public void Check(HeadlessGame game, Random random, IReadOnlyList<PressableSpot> controls)
    {
        if (controls.Count > 0 || Scene.Name != _scene || game.Ads.Card is not null)
        {
            (_scene, _answeredAt) = (Scene.Name, game.Played);
        }
        else if (game.Played - _answeredAt > LongestSilence)
        {
            throw new InvalidOperationException($"Nothing on \"{Scene.Name}\" has answered for {game.Played - _answeredAt}.");
        }

        if (Scene.Name == Lobby || game.Played - _inLobbyAt < LongestAway)
        {
            _inLobbyAt = Scene.Name == Lobby ? game.Played : _inLobbyAt;
            return;
        }

        GoBack(game, random);
    }

    /// <summary>Starts the count of the time away afresh, as after a restart.</summary>
    public void Reset(HeadlessGame game) => (_answeredAt, _inLobbyAt) = (game.Played, game.Played);

    private void GoBack(HeadlessGame game, Random random)
    {
        string from = Scene.Name;
        var startedAt = game.Played;
        while (Scene.Name != Lobby)
        {
            if (game.Played - startedAt > LongestWayBack)
                throw new InvalidOperationException($"No way back to the lobby from \"{from}\" was found in {LongestWayBack}; the game is on \"{Scene.Name}\".");

            game.Escape();
            game.Seconds(LookSeconds);
            if (Scene.Name == Lobby)
                break;

            var controls = game.Pressables;
            var ways = controls.Where(spot => WayBackName().IsMatch(spot.Node.Name)).ToList();
            var choice = ways.Count > 0 && random.Next(3) > 0 ? ways : controls;
            if (choice.Count > 0)
                game.TapAt(choice[random.Next(choice.Count)].Point);
            game.Seconds(LookSeconds);
        }

        var took = game.Played - startedAt;
        WaysBack = (WaysBack.Times + 1, took > WaysBack.Longest ? took : WaysBack.Longest);
        _inLobbyAt = game.Played;
    }

    [GeneratedRegex("close|back|exit|quit|leave|home|return|yes|ok|confirm|continue|skip|later|no ?thanks", RegexOptions.IgnoreCase)]
    private static partial Regex WayBackName();
}

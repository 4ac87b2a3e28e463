/*
 * Builds the keys that registration and lookup must share: a node registered under any other
 * string comes back as null from BattleViews. Per-seat keys end in the player's id, which keeps
 * the seats apart.
 */
namespace Carrom.Ludo.Views;

/// <summary>The names under which nodes are registered with the <see cref="TransformManager"/>.</summary>
public static class ViewName
{
    public const string HomeCanvas = "HomeCanvas";
    public const string GameCanvas = "GameCanvas";
    public const string HandGuide = "HandGuide";
    public const string HandMagicGuide = "HandMagicGuide";
    public const string Header = "PlayerNameCoin";
    public const string RealDicePanel = "PanelDice";
    public const string MatchPanel = "PanelMatch";
    public const string EventNode = "EventNode";
    public const string Board = "img_map";
    public const string GetSixButton = "watchAdGetSix";
    public const string PassBanner = "playerPassNode";

    public static string Head(string playerId) => "roleHead" + playerId;

    public static string Countdown(string playerId) => "CountDown" + playerId;

    public static string Dice(string playerId) => "diceNode" + playerId;

    /// <summary>
    /// Token 2 of player 1 is chessman1_2; BattleViews.Tokens asks for indexes from 0 to
    /// CHESSMAN_COUNT - 1.
    /// </summary>
    public static string Token(string playerId, int token) => $"chessman{playerId}_{token}";
}

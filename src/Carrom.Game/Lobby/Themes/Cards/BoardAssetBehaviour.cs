/*
 * Tells the shared card logic which prop type, default prop and unlock animation a board has, and
 * builds the card from its own template.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>The card of a board.</summary>
public sealed class BoardAssetBehaviour : ThemeAssetBaseBehaviour
{
    public override int CurrTypeEnum => PropTypes.Board;

    public override int DefaultIdEnum => PropIds.DefaultBoard;

    public override string UnlockAnimationName => "UnlockTableFX";

    public static BoardAssetBehaviour LoadUserAssetBehaviour(Node parent, PropInfo prop) =>
        Load<BoardAssetBehaviour>("BoardAssetItem", parent, prop);

    /// <summary>
    /// An id that is not in the catalogue makes Find throw.
    /// </summary>
    public static BoardAssetBehaviour LoadUserAssetBehaviour(Node parent, int propId) => LoadUserAssetBehaviour(parent, Find(propId));
}

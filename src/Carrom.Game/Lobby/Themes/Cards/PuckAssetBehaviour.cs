/*
 * Tells the shared card logic which prop type, default prop and unlock animation a piece set has,
 * and builds the card from its template.
 */
using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>The card of a piece set.</summary>
public sealed class PuckAssetBehaviour : ThemeAssetBaseBehaviour
{
    public override int CurrTypeEnum => PropTypes.Puck;

    public override int DefaultIdEnum => PropIds.DefaultPuck;

    public override string UnlockAnimationName => "PucksFX";

    public static PuckAssetBehaviour LoadUserAssetBehaviour(Node parent, PropInfo prop) =>
        Load<PuckAssetBehaviour>("PuckAssetItem", parent, prop);

    /// <summary>
    /// An id that is not in the catalogue makes Find throw.
    /// </summary>
    public static PuckAssetBehaviour LoadUserAssetBehaviour(Node parent, int propId) => LoadUserAssetBehaviour(parent, Find(propId));
}

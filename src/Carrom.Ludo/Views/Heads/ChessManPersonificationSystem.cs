using static Carrom.Ludo.Views.EnumPersonaification;

namespace Carrom.Ludo.Views;

/// <summary>Turns what happens in a battle into bubbles over tokens and expressions on the computer's faces.</summary>
public sealed class ChessManPersonificationSystem() : BattleSystemBase(EnumSystem.ChessManPersonificationSystem)
{
    private const float BubbleSeconds = 1.5f;

    private static readonly Vector2 BubbleLift = new(0f, 50f);

    protected override void OnInit()
    {
        Life.Listen<string>(E_CHESSMAN_BEKICKED, token => ReactToOwnToken(token, person_BeKicked));
        Life.Listen<string>(E_CHESSMAN_KICK, token => ReactToOwnToken(token, person_Kick));
        Life.Listen<string>(E_CHESSMAN_FINISH, token => ReactToOwnToken(token, person_Finished));
        Life.Listen<string>(E_GET_SIX_DICE_NUMBER_EMOJI, playerId => ReactToPlayer(playerId, person_SeeSix));
        Life.Listen<string>(E_WAIT_TOO_LONG_EMOJI, playerId => ReactToPlayer(playerId, person_Waiting));
    }

    private static PlayerInfoView? HeadOf(SelectPlayerData seat) =>
        seat.IsComputer ? BattleViews.Head(seat.PlayerId) as PlayerInfoView : null;

    private void ReactToOwnToken(string tokenName, EnumPersonaification kind)
    {
        if (TransformManager.GetInstance().GetTransform(tokenName) is { } token)
        {
            var bubble = LudoArt.Create(kind.ToString(), BattleViews.GameCanvas);
            bubble.LocalPosition = token.LocalPosition + BubbleLift;
            Tween.Delay(BubbleSeconds, bubble.Destroy).Scaled().OwnedBy(bubble);
        }

        if (Data.SeatOf(string.Concat(tokenName.Split('_')[0].Where(char.IsAsciiDigit))) is { } seat)
        {
            HeadOf(seat)?.PlayFaceAnimation(kind);
        }
    }

    /// <summary>The faces up to the first other person react: with a person on the first seat, they ignore each other.</summary>
    private void ReactToPlayer(string playerId, EnumPersonaification kind)
    {
        var others = Data.SelectPlayerList.Where(seat => seat.IsJoined && seat.PlayerId != playerId);
        foreach (var head in others.Select(HeadOf).TakeWhile(head => head is not null))
        {
            head?.PlayFaceAnimation(kind);
        }
    }
}

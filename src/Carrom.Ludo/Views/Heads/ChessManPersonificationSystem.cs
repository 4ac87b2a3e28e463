using static Carrom.Ludo.Views.EnumPersonaification;

namespace Carrom.Ludo.Views;

/// <summary>Turns what happens in a battle into bubbles over tokens and expressions on the computer's faces.</summary>
public sealed class ChessManPersonificationSystem() : BattleSystemBase(EnumSystem.ChessManPersonificationSystem)
{
    private const float BubbleSeconds = 1.5f;

    /// <summary>Design units between a bubble and a name that it steps away from.</summary>
    private const float NameClearance = 6f;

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
            LeanClearOfNames(bubble, token.LocalPosition);
            Tween.Delay(BubbleSeconds, bubble.Destroy).Scaled().OwnedBy(bubble);
        }

        if (Data.SeatOf(string.Concat(tokenName.Split('_')[0].Where(char.IsAsciiDigit))) is { } seat)
        {
            HeadOf(seat)?.PlayFaceAnimation(kind);
        }
    }

    /// <summary>
    /// Over a token in a top yard a bubble would hide the seat's name above it, so it steps aside, away from the middle of the name,
    /// and turns until its tail points at the token again.
    /// </summary>
    private void LeanClearOfNames(Node bubble, Vector2 tokenAt)
    {
        if (BattleViews.GameCanvas is not { } canvas || bubble.TryFind("lean") is not { } lean)
        {
            return;
        }

        var round = bubble.LocalPosition + lean.LocalPosition;
        float radius = lean.Find("bubble").Size.X / 2f;
        var heads = Data.SelectPlayerList.Select(seat => BattleViews.Head(seat.PlayerId)).OfType<PlayerInfoView>();
        foreach (var name in heads.Where(head => head.Node.IsActiveInScene).Select(head => NameIn(canvas, head)))
        {
            bool covers = MathF.Abs(round.X - name.Centre.X) < radius + (name.Width / 2f)
                && MathF.Abs(round.Y - name.Centre.Y) < radius + (name.Height / 2f);
            if (covers)
            {
                float side = tokenAt.X < name.Centre.X ? -1f : 1f;
                round.X = name.Centre.X + (side * (radius + (name.Width / 2f) + NameClearance));
            }
        }

        // A long name would push the bubble off the screen; half hidden under the name is better than not seen at all.
        round.X = Math.Clamp(round.X, canvas.Rect.Min.X + radius, canvas.Rect.Max.X - radius);
        var toToken = tokenAt - round;
        lean.LocalPosition = round - bubble.LocalPosition;
        lean.Rotation = float.RadiansToDegrees(MathF.Atan2(toToken.X, -toToken.Y));
    }

    private static Rect NameIn(Node canvas, PlayerInfoView head)
    {
        var bounds = head.NameBounds;
        var min = canvas.ToLocal(bounds.Min);
        var max = canvas.ToLocal(bounds.Max);
        return new Rect(Vector2.Min(min, max), Vector2.Abs(max - min));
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

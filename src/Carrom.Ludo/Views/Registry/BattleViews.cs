namespace Carrom.Ludo.Views;

/// <summary>The registered nodes and the views on them; null where one is missing.</summary>
public static class BattleViews
{
    public static Node? GameCanvas => Find(ViewName.GameCanvas);

    /// <summary>Lives as long as the game layer shows one game.</summary>
    public static Node? EventNode => Find(ViewName.EventNode);

    public static Node? Board => Find(ViewName.Board);

    public static Node? HandGuide => Find(ViewName.HandGuide);

    public static Node? HandMagicGuide => Find(ViewName.HandMagicGuide);

    public static Node? GetSixButton => Find(ViewName.GetSixButton);

    public static IRealDicePanel? RealDicePanel => Find(ViewName.RealDicePanel)?.TryGet<IRealDicePanel>();

    public static IPlayerPassNodeView? PassBanner => Find(ViewName.PassBanner)?.TryGet<IPlayerPassNodeView>();

    public static ICoinHeader? Header => Find(ViewName.Header)?.TryGet<ICoinHeader>();

    public static IPlayerInfoView? Head(string playerId) => Find(ViewName.Head(playerId))?.TryGet<IPlayerInfoView>();

    /// <summary>The ring that fills as a seat's time runs out, in online games.</summary>
    public static Image? Countdown(string playerId) => Find(ViewName.Countdown(playerId))?.TryGet<Image>();

    public static IRollDice? Dice(string playerId) => Find(ViewName.Dice(playerId))?.TryGet<IRollDice>();

    public static IChessManView? Token(string playerId, int token) => Find(ViewName.Token(playerId, token))?.TryGet<IChessManView>();

    public static List<IChessManView> Tokens(string playerId) =>
        [.. Enumerable.Range(0, Define.CHESSMAN_COUNT).Select(token => Token(playerId, token)).OfType<IChessManView>()];

    /// <summary>Lights the get-six button, or dims it and lets it take no press.</summary>
    public static void EnableGetSix(bool isEnabled)
    {
        const float DimmedAlpha = 0.5f;
        GetSixButton?.TryGet<Button>()?.Interactable = isEnabled;
        GetSixButton?.GetOrAdd<Group>().Alpha = isEnabled ? 1f : DimmedAlpha;
    }

    private static Node? Find(string name) => TransformManager.GetInstance().GetTransform(name);
}

namespace Carrom.Ludo.Views;

/// <summary>Recommends a magic die to a person who keeps passing.</summary>
public sealed class PanelAskToUseMagicDice : QuestionPanel
{
    /// <summary>False if the panel is open already.</summary>
    public static bool Offer(Action<bool> onAnswer) =>
        UIManager.Instance.OpenUIWithCallBack<PanelAskToUseMagicDice>(UIName.GAME_RECOMMAND_MAGIC, null, onAnswer) is not null;
}

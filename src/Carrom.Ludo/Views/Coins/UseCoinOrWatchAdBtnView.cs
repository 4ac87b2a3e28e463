namespace Carrom.Ludo.Views;

/// <summary>Marks a pair of buttons that offer one thing for coins or for an ad.</summary>
public sealed class UseCoinOrWatchAdBtnView : Component;

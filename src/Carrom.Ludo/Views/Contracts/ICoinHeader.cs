namespace Carrom.Ludo.Views;

/// <summary>The header with the balance; flying coins end at its child "coin".</summary>
public interface ICoinHeader : IBattleView
{
    /// <summary>Starts counting the shown balance up, without changing the real one.</summary>
    Task PlayerUpdateCoinsAnimation(int coins, float seconds);
}

namespace Carrom.Ludo.Views;

/// <summary>The banner for a roll that moves nothing.</summary>
public interface IPlayerPassNodeView : IBattleView
{
    /// <summary>Shows the banner, which hides itself again.</summary>
    void PlayIt();
}

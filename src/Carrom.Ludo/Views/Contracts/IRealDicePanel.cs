namespace Carrom.Ludo.Views;

/// <summary>The panel on which a person enters what a physical die shows.</summary>
public interface IRealDicePanel : IBattleView
{
    bool CanTouch { set; }
}

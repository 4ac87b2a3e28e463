namespace Carrom.Ludo.Views;

/// <summary>The row of six dice on which a person enters what a physical die shows.</summary>
public sealed class PanelRealDice : Component, IRealDicePanel
{
    public bool CanTouch
    {
        set => Buttons.ForEach(button => button.Interactable = value);
    }

    private List<Button> Buttons => field ??= [.. Node.AllInChildren<Button>()];

    protected override void OnCreate()
    {
        foreach (var (index, button) in Buttons.Index())
        {
            button.OnClick.Add(() => Report(index + 1));
        }
    }

    private void Report(int die)
    {
        CanTouch = false;
        Node.Active = false;
        E_GET_DICENUMBER.Post(die);
    }
}

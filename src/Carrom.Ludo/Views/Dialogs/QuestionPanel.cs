namespace Carrom.Ludo.Views;

/// <summary>A yes-or-no panel that is opened with a callback for the answer.</summary>
public abstract class QuestionPanel : TemplatePanel
{
    protected Action<bool>? OnDecideAction { get; private set; }

    protected override void initUI(object? value) => OnDecideAction = value as Action<bool>;

    protected virtual void OnYesClick() => Answer(true);

    protected void OnNoClick() => Answer(false);

    private void Answer(bool isYes)
    {
        OnDecideAction?.Invoke(isYes);
        Close();
    }
}

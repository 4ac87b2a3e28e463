namespace Carrom.Platform;

/// <summary>A small sheet that asks one question. Each answer is a button, and the back key gives none.</summary>
public sealed class QuestionSheet : OverlaySheet
{
    private readonly TaskCompletionSource<int?> _answer = new();

    [Bind] private Button[] _answers = [];

    /// <summary>Opens a sheet in the next frame, and gives the index of the answer once the game runs again.</summary>
    internal static async Task<int?> Ask(string template)
    {
        await Wait.NextFrame();
        return await Instantiate(template).Get<QuestionSheet>()._answer.Task;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (index, button) in _answers.Index())
        {
            button.OnClick.Add(() => Answer(index));
        }
    }

    protected override void OnBack() => Answer(null);

    private void Answer(int? index)
    {
        Node.Destroy();
        GameLoop.Current.Post(() => _answer.TrySetResult(index));
    }
}

namespace Carrom.Game.Core;

/// <summary>A title and a text that only the confirm button closes; the back key and the background do nothing.</summary>
public sealed class InfoNotice : PopupWinBase
{
    private const float TallestBody = 1040f;

    [Child("Canvas/wincontent/title")] private Label textTitle = null!;
    [Child("Canvas/wincontent/notice")] private Label textNotice = null!;
    [Child("Canvas/wincontent/button/ButtonConfirm")] private Button _confirm = null!;
    private string titleText = "";
    private string noticeText = "";

    public static void Open(Node? parent, string title, string notice)
    {
        var window = Dialogs.Open<InfoNotice>(ABPathConst.AB_COMMON, nameof(InfoNotice), parent);
        (window.titleText, window.noticeText) = (title, notice);
    }

    public override void OnCloseClick() => Dismiss();

    protected override void OnCreate() => _confirm.OnClick.Add(OnCloseClick);

    protected override void OnStart()
    {
        // The window wraps the text itself, so indents would only tear its lines apart.
        textTitle.Text = titleText;
        textNotice.Text = string.Join('\n', noticeText.Split('\n').Select(line => line.TrimStart(' ')));

        // The window grows with its text until it would leave the screen; from there on the text shrinks.
        var body = effectWinBehaviour.winContent;
        float missing = Math.Max(0f, textNotice.PreferredHeight - textNotice.Node.Size.Y);
        body.Size = body.Size.WithY(Math.Min(TallestBody, body.Size.Y + MathF.Ceiling(missing)));
    }
}

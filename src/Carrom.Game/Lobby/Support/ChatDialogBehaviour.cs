using Carrom.Game.Economy;

namespace Carrom.Game.Lobby;

/// <summary>A window that looks like a messenger. A subclass says where its messages come from and go to.</summary>
public abstract class ChatDialogBehaviour : EffectWinBase
{
    /// <summary>Asks for no particular sorting layer: the window keeps its template's.</summary>
    public const string OwnSortingLayer = "default";

    private const float ScrollDelaySeconds = 0.2f;

    [Child("Canvas/wincontent/Input/Mask/InputField (TMP)")] private TextField input = null!;
    [Child("Canvas/wincontent/Input/Mask/textbitmap")] private TextBitmap inputTextBitmap = null!;
    [Child("Canvas/wincontent/Scroll View/Viewport/Content")] private Node scrollContent = null!;
    [Child("Canvas/wincontent/Scroll View")] private ScrollView scrollRect = null!;
    [Child("Canvas/wincontent/Close")] private Button closeButton = null!;
    [Child("Canvas/wincontent/Button")] private Button sendButton = null!;
    private Tween? _delayVerticalNormalizedPositionTween;
    private int _customSortingOrder;
    private string _customSortingLayer = OwnSortingLayer;

    /// <summary>The text last entered.</summary>
    protected string _inputStr { get; private set; } = "";

    public static T Open<T>(Node? parent, int customSortingOrder = 0, string customSortLayer = OwnSortingLayer)
        where T : ChatDialogBehaviour, new()
    {
        var dialog = Dialogs.Open<EffectWinBehaviour>(ABPathConst.AB_CUSTOMERSERVICE, "ChatDialog", parent).Node.Add<T>();
        (dialog._customSortingOrder, dialog._customSortingLayer) = (customSortingOrder, customSortLayer);
        return dialog;
    }

    public abstract void OnSendClick();

    public override void OnCloseClick() => CloseAndDestroy();

    /// <summary>Shows messages at the bottom of the list, and scrolls there once they are laid out.</summary>
    public void AppendChatInfo(List<ChatMsgInfo>? chatMsgList)
    {
        if (chatMsgList is not { Count: > 0 })
        {
            return;
        }

        chatMsgList.ForEach(message => ChatItemBehaviour.Load(scrollContent, message));
        _delayVerticalNormalizedPositionTween?.Kill();
        _delayVerticalNormalizedPositionTween = Tween.Delay(ScrollDelaySeconds, () => scrollRect.VerticalPosition = 0f).OwnedBy(this);
    }

    public void ClearInput()
    {
        input.Text = _inputStr = "";
        ShowField(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.OnClick.Add(OnCloseClick);
        sendButton.OnClick.Add(OnSendClick);
        input.OnEndEdit.Add(OnInputEnd);
        input.OnSubmit.Add(_ => OnSendClick());
        inputTextBitmap.Node.Get<EnterTrigger>().OnEnter.Add(OnTextBitmapClick);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_customSortingOrder > 0)
        {
            Canvas.SortingOrder = _customSortingOrder;
        }

        if (_customSortingLayer != OwnSortingLayer)
        {
            Canvas.SortingLayer = _customSortingLayer;
        }
    }

    protected override void OnDestroy() => AssetBundleMgr.Instance.UnLoadAssetBundle(ABPathConst.AB_CUSTOMERSERVICE);

    private void OnInputEnd(string text)
    {
        _inputStr = text;

        // Nothing can be drawn of a blank text, and the picture would go on showing the message before it.
        if (!string.IsNullOrWhiteSpace(text))
        {
            ShowField(false);
            inputTextBitmap.SetTextStringWidthAutoScalingSync(text);
        }
    }

    private void OnTextBitmapClick()
    {
        ShowField(true);
        input.Select();
    }

    private void ShowField(bool isShown) => (input.Node.Active, inputTextBitmap.Node.Active) = (isShown, !isShown);
}

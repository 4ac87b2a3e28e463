/*
 * Builds a titled window from a template, lets the caller create content under its holder node,
 * and fits the frame to that content. Open stores the title, settings and content on the box;
 * OnStart reads them afterwards to set the sorting order, size, close button and title. Both ways
 * of closing pass TellContent along, so the content hears of it through OnClose.
 */
namespace Carrom.Game.Core;

/// <summary>A titled frame around content that the caller makes inside it.</summary>
public sealed class UniversalPopupBox : EffectWinBase
{
    [Child("Canvas/bg")] private Image imageBg = null!;
    [Child("Canvas/wincontent")] private Node winContent = null!;
    [Child("Canvas/wincontent/Content")] private Node _contentHolder = null!;
    [Child("Canvas/wincontent/Close")] private Node _closeButton = null!;
    [Child("Canvas/wincontent/title")] private Label _title = null!;

    public enum WinEffectEnum
    {
        None = 0,
        PopupEffect = 1,
        BombEffect = 2,
    }

    public IUniversalPopupBoxContent? Content { get; private set; }

    public UniversalPopupBoxSettings Settings { get; private set; } = UniversalPopupBoxSettings.Default;

    /// <summary>Shown as it stands, unless it is a text key.</summary>
    public string Title { get; private set; } = "";

    /// <summary>Opens the box; <paramref name="makeContent"/> is given the node to put the content under.</summary>
    public static UniversalPopupBox Open<T>(
        Node parent, string title, Func<Node, T> makeContent, UniversalPopupBoxSettings? settings = null)
        where T : IUniversalPopupBoxContent
    {
        var box = Dialogs.Open<UniversalPopupBox>(ABPathConst.AB_COMMON, nameof(UniversalPopupBox), parent);
        box.Title = title;
        box.Settings = settings ?? UniversalPopupBoxSettings.Default;
        // The box has to exist first, because the content is built under its holder. Parent, set
        // next, is the caller's node and not that holder.
        box.Content = makeContent(box._contentHolder);
        box.Content.Parent = parent;
        box.Content.PopupBox = box;
        return box;
    }

    /// <summary>Opens the box with its template's effect, whichever is asked for.</summary>
    public static UniversalPopupBox Open<T>(
        Node parent, string title, Func<Node, T> makeContent, WinEffectEnum effect, UniversalPopupBoxSettings? settings = null)
        where T : IUniversalPopupBoxContent => Open(parent, title, makeContent, settings);

    /// <summary>
    /// Only PopupEffect slides; None and BombEffect both attach the behaviour without sliding.
    /// </summary>
    public static void AddWinEffect(WinEffectEnum effect, Node node, UniversalPopupBox box) =>
        EffectWinBehaviour.Attach(node, slides: effect == WinEffectEnum.PopupEffect, box.imageBg, box.winContent);

    public override void OnCloseClick()
    {
        if (Settings.ShowCloseButton)
        {
            Dismiss(TellContent);
        }
    }

    /// <summary>
    /// Does not look at ShowCloseButton, so code can close a box that OnCloseClick refuses to
    /// dismiss.
    /// </summary>
    public void Close() => CloseAndDestroy(TellContent);

    protected override void OnStart()
    {
        if (Settings.CustomSortingOrder >= 0)
        {
            Canvas.SortingOrder = Settings.CustomSortingOrder;
        }

        _closeButton.Active = Settings.ShowCloseButton;
        winContent.Size = new Vector2(Settings.Width, winContent.Size.Y + MissingHeight());
        _title.Text = Title;
        // A known key also gets a LocalizationText on the label; any other title stays as the
        // plain text set above.
        if (I18nMgr.GetInstance().HasKey(Title))
        {
            _title.Node.Add<LocalizationText>().SetTextKey(Title);
        }
    }

    /// <summary>
    /// Content 500 high in a holder of 400 adds 100 to the frame. Shorter content, or content that
    /// is not a Component, adds 0, so the frame never shrinks.
    /// </summary>
    private float MissingHeight() => Content is Component content ? Math.Max(0f, content.Node.Size.Y - _contentHolder.Size.Y) : 0f;

    private void TellContent() => Content?.OnClose();
}

namespace Carrom.Ludo.Core;

/// <summary>Opens and closes the scene's panels, one to a name, and shows its toast.</summary>
public sealed class UIManager : ViewManager
{
    private const float MaskSeconds = 0.2f;
    private const string ToastName = "toast";

    private static readonly PerGame<UIManager?> Current = new();

    private readonly List<IPopDialog> _panelCacheList = [];

    public static UIManager Instance => Current.Value ?? throw new InvalidOperationException("The scene has no UIManager.");

    public Node? UIDefaultRoot => GetFrontCanvas();

    /// <summary>Opens a panel; null if one of that name is open. The template has the panel's name, unless another is given.</summary>
    public Task<T?> openUI<T>(string name, string? templateName = null, object? value = null)
        where T : BasePanel, new() => Task.FromResult(Open<T>(name, value, templateName));

    /// <summary>What <see cref="openUI"/> does, for callers that have nothing to await.</summary>
    public T? Open<T>(string name, object? value = null, string? templateName = null)
        where T : BasePanel, new() => OpenAndPop<T>(name, templateName, panel => panel.popDialog(value));

    /// <summary>Opens a panel, a frame later if it is open already, and waits until it has popped.</summary>
    public async Task<T?> waitOpenUI<T>(string name, string? templateName = null, object? value = null)
        where T : BasePanel, new()
    {
        if (HasActiveWithName(name))
        {
            await Wait.NextFrame(this);
        }

        CreateUnTouchMask(MaskSeconds);
        var panel = GetPanel<T>(name, templateName);
        await (panel?.popDialog(value) ?? Task.CompletedTask);
        return panel;
    }

    /// <summary>Opens a panel with the callback as its value.</summary>
    public IPopDialog? OpenUIWithCallBack<T>(string name, string? templateName, Action<bool> callback)
        where T : BasePanel, new() => Open<T>(name, callback, templateName);

    /// <inheritdoc cref="OpenUIWithCallBack{T}(string, string?, Action{bool})"/>
    public IPopDialog? OpenUIWithCallBack<T>(string name, string? templateName, Action<int> callback)
        where T : BasePanel, new() => Open<T>(name, callback, templateName);

    /// <inheritdoc cref="OpenUIWithCallBack{T}(string, string?, Action{bool})"/>
    public IPopDialog? OpenUIWithCallBack<T>(string name, string? templateName, Action callback)
        where T : BasePanel, new() => Open<T>(name, callback, templateName);

    public IPopDialog? OpenUIWithCallBack<T>(string name, string? templateName, object? value, Action<int>? callback)
        where T : BasePanel, new() => OpenAndPop<T>(name, templateName, panel => panel.popDialog(value, callback));

    public IPopDialog? OpenUIWithCallBack<T>(string name, string? templateName, object? value, Action? callback)
        where T : BasePanel, new() => OpenAndPop<T>(name, templateName, panel => panel.popDialog(value, callback));

    /// <summary>Puts a panel, new or kept from an earlier opening, on top of the front canvas and lists it as open.</summary>
    public T? GetPanel<T>(string name, string? templateName = null)
        where T : BasePanel, new()
    {
        if (UIDefaultRoot is not { } canvas)
        {
            return null;
        }

        var node = canvas.TryFind(name) ?? Instantiate(string.IsNullOrEmpty(templateName) ? name : templateName, canvas);
        node.Name = name;
        Cover(node);
        var panel = node.GetOrAdd<T>();
        _panelCacheList.Remove(panel);
        _panelCacheList.Add(panel);
        return panel;
    }

    public bool HasActiveWithName(string name) => _panelCacheList.Exists(panel => panel.Name == name);

    public string GetTopUIName() => _panelCacheList.LastOrDefault()?.Name ?? "";

    public Task CloseUI(Action? closeAction = null) => CloseUIWitName(GetTopUIName(), closeAction);

    public Task CloseUIWitName(string? name, Action? closeAction = null) => Unlist(name)?.CloseDialog(closeAction) ?? Task.CompletedTask;

    /// <summary>Takes a panel off the list of open ones without closing it.</summary>
    public void ClearDialogData(string name) => Unlist(name);

    public void closeAllUI()
    {
        while (_panelCacheList is [var oldest, ..])
        {
            CloseUIWitName(oldest.Name).Forget();
        }
    }

    /// <summary>Destroys everything on the front canvas.</summary>
    public void ForceCleanAllUI()
    {
        UIDefaultRoot?.DestroyChildren();
        _panelCacheList.Clear();
    }

    public void RefreshDataOnSwitchScene() => _panelCacheList.Clear();

    /// <summary>Shows a message for as long as the toast's own animation lasts, whatever the lifetime.</summary>
    public Task Toast(string? message, float lifetime = 0f)
    {
        ShowToast(message, isToldOnce: false);
        return Task.CompletedTask;
    }

    /// <summary>Shows a message that is said only once, such as of something lost, long enough to be read.</summary>
    public void TellOnce(string message) => ShowToast(message, isToldOnce: true);

    private void ShowToast(string? message, bool isToldOnce)
    {
        var toast = UIDefaultRoot?.TryFind(ToastName) ?? Instantiate(UIName.TOAST, UIDefaultRoot);
        toast.Name = ToastName;
        toast.Find<Label>("Text").Text = message ?? "";
        toast.GetOrAdd<ToastView>().Play(isToldOnce);
        toast.BringToFront();
    }

    public void RemoveLoadingInButton(Node? button) => button?.TryFind("adsloading")?.Destroy();

    /// <summary>Keeps taps from all that is on the screen so far; for good, unless the time is above zero.</summary>
    public Node CreateUnTouchMask(float removeSeconds)
    {
        var mask = Instantiate("UnTouchMask", UIDefaultRoot);
        Cover(mask);
        if (removeSeconds > 0f)
        {
            Tween.Delay(removeSeconds, mask.Destroy).OwnedBy(mask);
        }

        return mask;
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnDestroy()
    {
        if (Current.Value == this)
        {
            Current.Value = null;
        }
    }

    private static Node Instantiate(string template, Node? parent) =>
        AssetCacheManager.GetInstance().GetTemplate(template).Instantiate(parent);

    private static void Cover(Node node)
    {
        node.SetScale(1f);
        node.Fill();
        node.BringToFront();
    }

    private T? OpenAndPop<T>(string name, string? templateName, Func<T, Task> pop)
        where T : BasePanel, new()
    {
        if (HasActiveWithName(name))
        {
            return null;
        }

        CreateUnTouchMask(MaskSeconds);
        var panel = GetPanel<T>(name, templateName);
        if (panel is not null)
        {
            pop(panel).Forget();
        }

        return panel;
    }

    private IPopDialog? Unlist(string? name)
    {
        var panel = _panelCacheList.Find(open => open.Name == name);
        return panel is not null && _panelCacheList.Remove(panel) ? panel : null;
    }
}

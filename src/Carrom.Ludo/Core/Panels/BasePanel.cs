namespace Carrom.Ludo.Core;

/// <summary>A dialog on the front canvas, which is set up once and then shown and hidden any number of times.</summary>
public class BasePanel : Component, IPopDialog
{
    public const string OpenState = "winopen";
    public const string CloseState = "winclose";

    private readonly OrderedDictionary<string, Node> _dicChildNode = [];
    private bool firstPop = true;

    public string Name
    {
        get => Node.Name;
        set => Node.Name = value;
    }

    protected Action? OnCloseCallBack { get; set; }

    protected Action<int>? OnCloseCallBackWithInt { get; set; }

    public virtual Task<bool> Show() => Task.FromResult(false);

    public virtual Task popDialog(object? value) => Pop(value, keepCallback: null);

    public virtual Task popDialog(object? value, Action? callback) => Pop(value, () => OnCloseCallBack = callback);

    public virtual Task popDialog(object? value, Action<int>? callback) => Pop(value, () => OnCloseCallBackWithInt = callback);

    public virtual async Task CloseDialog(Action? closeAction = null)
    {
        UIManager.Instance.ClearDialogData(Name);
        if (Node.TryGet<Animator>() is { Current: OpenState } animator)
        {
            animator.Play(CloseState);
            await Wait.Until(() => !Node.Active || animator.Current != CloseState || animator.NormalizedTime >= 1f, this);
        }

        // A panel that was opened again while it played out stays.
        Node.Active = UIManager.Instance.HasActiveWithName(Name);
        closeAction?.Invoke();
    }

    public Task ForceCloseDialog() => CloseDialog();

    /// <summary>Closes without waiting: the handler for a close button.</summary>
    public void Close() => CloseDialog().Forget();

    /// <summary>The node under the key "parent/child", else the first one, breadth first, whose key contains the path.</summary>
    public Node? GetChild(string path) =>
        _dicChildNode.GetValueOrDefault(path)
        ?? _dicChildNode.FirstOrDefault(entry => entry.Key.Contains(path, StringComparison.Ordinal)).Value;

    /// <inheritdoc cref="GetChild"/>
    public T? GetChild<T>(string path)
        where T : class => GetChild(path)?.TryGet<T>();

    public void SaveAllChild(Node? root = null)
    {
        var parents = new Queue<Node>([root ?? Node]);
        while (parents.TryDequeue(out var parent))
        {
            foreach (var child in parent.Children)
            {
                _dicChildNode[$"{parent.Name}/{child.Name}"] = child;
                parents.Enqueue(child);
            }
        }
    }

    /// <summary>Sets the panel up before its first showing. As it stands, a tap on the child "content" closes it.</summary>
    protected virtual void initViewData()
    {
        if (Node.TryFind("content") is { } content)
        {
            var button = content.GetOrAdd<Button>();
            button.Feedback = false;
            button.OnClick.Add(Close);
        }
    }

    /// <summary>Runs at every opening, with the opener's value.</summary>
    protected virtual void initUI(object? value) { }

    protected override void OnCreate() => SaveAllChild();

    protected override void OnDestroy() => _dicChildNode.Clear();

    private Task Pop(object? value, Action? keepCallback)
    {
        try
        {
            if (firstPop)
            {
                initViewData();
                firstPop = false;
            }

            Appear();
            keepCallback?.Invoke();
            initUI(value);
            return Task.CompletedTask;
        }
        catch (Exception exception)
        {
            return Task.FromException(exception);
        }
    }

    private void Appear()
    {
        if (Node.Active && Node.TryGet<Animator>() is { Current: CloseState } animator)
        {
            animator.Play(OpenState);
        }

        Node.Active = true;
    }
}

namespace Carrom.Ludo.Views;

/// <summary>A panel of numbered skins, one of which is previewed; a red dot marks those that were never looked at.</summary>
public abstract class SkinChooser : BasePanel
{
    private const float SelectDelaySeconds = 0.2f;
    private const string RedDot = "rednew";

    private Action? _closeCallBack;

    /// <summary>The key under which closing reports whether a red dot is left.</summary>
    protected abstract string RedDotKey { get; }

    private IEnumerable<Toggle> Toggles => Node.AllInChildren<Toggle>();

    public override Task CloseDialog(Action? closeAction = null)
    {
        Define.TempData[RedDotKey] = Toggles.Any(toggle => toggle.Node.TryFind(RedDot) is { Active: true }) ? 1 : 0;
        _closeCallBack?.Invoke();
        return base.CloseDialog(closeAction);
    }

    protected abstract void Preview(int skin);

    protected override void initViewData()
    {
        foreach (var toggle in Toggles)
        {
            toggle.OnValueChanged.Add(_ => OnToggled(toggle));
        }
    }

    protected override void initUI(object? value) => _closeCallBack = value as Action;

    /// <summary>Previews a skin now, and marks its tile as the panel comes to rest.</summary>
    protected void OpenOn(int skin)
    {
        Preview(skin);
        Tween.Delay(SelectDelaySeconds, () => Toggles.First(toggle => SkinOf(toggle) == skin).IsOn = true).OwnedBy(this);
    }

    private static int SkinOf(Toggle toggle) => toggle.Node.Name.Split('_')[^1].ToInt32();

    private void OnToggled(Toggle toggle)
    {
        if (toggle.IsOn)
        {
            toggle.Node.TryFind(RedDot)?.Active = false;
            Preview(SkinOf(toggle));
        }
    }
}

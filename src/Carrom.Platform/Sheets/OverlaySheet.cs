namespace Carrom.Platform;

/// <summary>Something of an outside service that stands above the game and holds it for as long as it is there.</summary>
public abstract class OverlaySheet : Component
{
    /// <summary>The bundle of the stand-ins' sheets and cards.</summary>
    public const string Bundle = "abs/abplatform";

    internal static Node Instantiate([ContentName(ContentKind.Template, Bundle = Bundle)] string template) =>
        ContentPackage.Current.Open(Bundle).Load<Template>(template).Instantiate(Scene.Overlay);

    protected override void OnCreate() => GameLoop.Current.Hold();

    protected override void OnFrame()
    {
        if (Keyboard.BackReleased)
        {
            OnBack();
        }
    }

    protected override void OnDestroy() => GameLoop.Current.Release();

    protected abstract void OnBack();
}

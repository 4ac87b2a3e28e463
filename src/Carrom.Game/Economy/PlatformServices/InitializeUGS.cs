using Carrom.Platform;

namespace Carrom.Game.Economy;

/// <summary>Starts the core of the cloud game services.</summary>
public sealed class InitializeUGS : Component
{
    private static readonly PerGame<InitializeUGS?> Current = new();

    public static InitializeUGS? Instance => Current.Value;

    [Bind]
    public string environment { get; set; } = "production";

    public bool initialized { get; private set; }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart() => InitializeCore().Forget();

    private async Task InitializeCore()
    {
        try
        {
            await Services.Get<ICloudCore>().Initialize(environment);
            initialized = true;
        }
        catch (IOException)
        {
            // The game plays the same without the cloud services.
        }
    }
}

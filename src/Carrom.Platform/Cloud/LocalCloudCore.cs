namespace Carrom.Platform;

/// <summary>Starts nothing, and says so a frame later.</summary>
public sealed class LocalCloudCore : ICloudCore
{
    public bool Fails { get; set; }

    public async Task Initialize(string environment)
    {
        await Wait.NextFrame();
        if (Fails)
        {
            throw new IOException($"The cloud environment \"{environment}\" cannot be reached.");
        }
    }
}

/*
 * Checks how version texts become numbers and how physics tuning sent by the server is adopted,
 * saved and, after a restart, set aside for the shipped table.
 */
using Carrom.Game.Physics;

namespace Carrom.Game.Tests.Physics;

public sealed class FPConfigTests
{
    /// <summary>
    /// The second part counts in steps of 10 to the 9th and the first in steps of 10 to the 11th; a
    /// fourth part is ignored.
    /// </summary>
    [Theory]
    [InlineData("5.0.12", 500_000_000_012)]
    [InlineData("1.2.3.x", 102_000_000_003)]
    public void AVersionBecomesOneNumber(string version, long number) => Assert.Equal(number, FPConfig.Int64Version(version));

    [Fact]
    public void OnlyADifferentTuningIsAdoptedAndSavedAndARestartBeginsFromTheTable()
    {
        using var game = HeadlessGame.StartEmpty();
        var shipped = FPConfig.PhysicsConfigFromAsset();

        // A new version number alone is not a different tuning, so nothing is cached.
        FPConfig.GetInstance().ConfigFormServer(shipped with { version = 7 });
        Assert.Null(FPConfig.PhysicsConfigFromCache());

        FPConfig.GetInstance().ConfigFormServer(shipped with { version = 7, holeRadius = 9000 });
        Assert.Equal(9000, FPConfig.GetInstance().GetHoleRadius().Raw);

        game.Restart();
        Assert.Equal(shipped with { holeRadius = 9000 }, FPConfig.PhysicsConfigFromCache());
        Assert.Equal(shipped.holeRadius, FPConfig.GetInstance().GetHoleRadius().Raw);
    }
}

/*
 * Checks which multiplier the wheel's needle angle gives, with negative angles and both sides of a
 * sector's edge.
 */
using Carrom.Ludo.Views;

namespace Carrom.Ludo.Tests;

public sealed class RewardWheelTests
{
    /// <summary>
    /// A half goes to the even number: 1504.5 pays 1504, 1501.5 pays 1502.
    /// </summary>
    [Theory]
    [InlineData(70f, 1005, 1206)]
    [InlineData(11.85f, 1000, 1200)]
    [InlineData(11.84f, 1000, 2000)]
    [InlineData(6.06f, 1000, 1200)]
    [InlineData(350f, 1000, 1800)]
    [InlineData(-22.73f, 1003, 1504)]
    [InlineData(-60f, 1001, 1502)]
    public void The_needle_multiplies_the_prize_by_its_sector(float degrees, int prize, int paid) =>
        Assert.Equal(paid, PanelLudoGetCoinGameOver.Multiply(prize, RotateRewardView.Times[RotateRewardView.SectorAt(degrees)]));
}

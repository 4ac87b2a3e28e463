/*
 * Runs particles on a drawing rig's engine and checks by their count, and by a pixel of the
 * picture, when specks appear and where they stay.
 */
namespace Carrom.Engine.Tests;

public sealed class ParticleTests
{
    [Theory]
    [InlineData(20, 0f, false, 20, 0)]
    [InlineData(0, 10f, false, 5, 0)]
    [InlineData(20, 0f, true, 20, 20)]
    public void EmitsAfterItsDelayAndEndsUnlessItLoops(int burst, float rate, bool loop, int early, int late)
    {
        using var rig = new DrawingRig();
        var particles = rig.Add<Particles>();
        (particles.Burst, particles.Rate, particles.Loop, particles.Delay, particles.DestroyWhenDone) = (burst, rate, loop, 0.5f, true);
        particles.Play();

        rig.Engine.Seconds(0.4f);
        Assert.Equal(0, particles.Count);
        // This reaches 1.05 s, 0.55 s past the delay: a rate of 10 has thrown 5 whole specks, a
        // burst all 20.
        rig.Engine.Seconds(0.65f);
        Assert.Equal(early, particles.Count);
        rig.Engine.Seconds(2f);
        Assert.Equal((late, !loop), (particles.Count, particles.IsDestroyed));
    }

    [Fact]
    public void ATrailStaysBehindItsNode()
    {
        using var rig = new DrawingRig();
        var particles = rig.Add<Particles>(0f);
        (particles.Trail, particles.Speed, particles.Sprites) = (true, Vector2.Zero, [DrawingRig.Quarters()]);
        particles.Emit(1);

        // The node moves only after the speck is thrown without speed, so red still found near the
        // old place shows that the speck did not follow.
        particles.Node.AnchoredPosition = new Vector2(200f, 0f);
        rig.Engine.Frames(3);

        using var picture = DrawingRig.Picture();
        Assert.Equal("#f00", DrawingRig.ColorAt(picture, -4f, 4f));
    }
}

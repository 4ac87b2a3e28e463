namespace Carrom.Engine.Tests;

public sealed class DrawingCrewTests
{
    // A single-core computer has no threads besides the calling one, a batch may come before or after others, and may want
    // fewer of the crew than there are.
    [Theory]
    [InlineData(0, int.MaxValue)]
    [InlineData(3, int.MaxValue)]
    [InlineData(3, 1)]
    [InlineData(3, 0)]
    public void Every_drawing_of_every_batch_runs_once(int threads, int wanted)
    {
        using var crew = new DrawingCrew(threads);
        foreach (int count in new[] { 1, 50, 0, 7 })
        {
            var runs = new int[count];
            var places = new System.Collections.Concurrent.ConcurrentBag<int>();
            crew.Run(
                count,
                (place, index) =>
                {
                    Interlocked.Increment(ref runs[index]);
                    places.Add(place);
                },
                wanted);

            Assert.All(runs, run => Assert.Equal(1, run));
            Assert.All(places, place => Assert.InRange(place, 0, crew.Size - 1));
        }
    }

    // A drawing that fails, on the calling thread or on one of the crew's, fails that batch on the calling thread, where the frame
    // reports it, and only once the crew has left it: the next batch must then run whole, neither hung nor sharing the failed one's.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drawing_that_fails_fails_its_batch_and_not_the_next(bool failsOnCallingThread)
    {
        var wait = TimeSpan.FromSeconds(10);
        using var crew = new DrawingCrew(3);
        using var crewInside = new ManualResetEventSlim();
        using var failed = new ManualResetEventSlim();
        using var returned = new ManualResetEventSlim();
        int lateDrawings = 0;
        var failing = Assert.Throws<InvalidOperationException>(() => crew.Run(4, (place, _) =>
        {
            if (place != 0)
            {
                crewInside.Set();
            }

            if ((place == 0) == failsOnCallingThread)
            {
                Assert.True(place != 0 || crewInside.Wait(wait));
                failed.Set();
                throw new InvalidOperationException("A drawing failed.");
            }

            // The crew stays in the batch a while after the failure, in case the call were to return without it.
            Assert.True(failed.Wait(wait));
            if (place != 0 && returned.Wait(TimeSpan.FromMilliseconds(300)))
            {
                Interlocked.Increment(ref lateDrawings);
            }
        }));
        returned.Set();

        var runs = new int[30];
        var next = Task.Run(() => crew.Run(runs.Length, (_, index) => Interlocked.Increment(ref runs[index])));

        Assert.Equal("A drawing failed.", failing.Message);
        Assert.True(SpinWait.SpinUntil(() => next.IsCompleted, wait));
        Assert.True(next.IsCompletedSuccessfully);
        Assert.All(runs, run => Assert.Equal(1, run));
        Assert.Equal(0, lateDrawings);
    }
}

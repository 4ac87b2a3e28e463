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
        var wait = Timeout.InfiniteTimeSpan;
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

    // Many batches one after another, of every size and wanted share, some failing on one of the crew's threads, on two crews
    // at once: each drawing runs once, each failure fails its own batch alone, no batch hangs, and the crews end when disposed,
    // also twice and at once after a batch.
    [Fact]
    public async Task Batches_of_every_size_run_once_and_end_on_two_crews_at_once()
    {
        var crews = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
        {
            var crew = new DrawingCrew(5);
            var random = new Random(crew.GetHashCode());
            for (int batch = 0; batch < 20_000; batch++)
            {
                int count = random.Next(0, 24);
                int wanted = random.Next(0, crew.Size + 1);
                int failAt = count > 0 && random.Next(8) == 0 ? random.Next(count) : -1;
                var runs = new int[count];
                int badPlaces = 0;
                bool failed = false;
                try
                {
                    crew.Run(
                        count,
                        (place, index) =>
                        {
                            Interlocked.Increment(ref runs[index]);
                            if (place < 0 || place >= crew.Size)
                            {
                                Interlocked.Increment(ref badPlaces);
                            }

                            if (index == failAt)
                            {
                                throw new InvalidOperationException($"{batch}");
                            }
                        },
                        wanted);
                }
                catch (InvalidOperationException failure)
                {
                    Assert.Equal($"{batch}", failure.Message);
                    failed = true;
                }

                Assert.Equal(failAt >= 0, failed);
                Assert.Equal(0, badPlaces);
                Assert.All(runs, run => Assert.InRange(run, failed ? 0 : 1, 1));
            }

            crew.Dispose();
            crew.Dispose();
        })).ToArray();

        var all = Task.WhenAll(crews);
        await all;
    }
}

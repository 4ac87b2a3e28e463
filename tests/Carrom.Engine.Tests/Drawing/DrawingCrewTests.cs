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
}

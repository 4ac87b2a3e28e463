using System.Collections.Concurrent;

namespace Carrom.Packer;

/// <summary>Collects mistakes from any thread, so that one run reports them all.</summary>
internal sealed class MistakeList
{
    private readonly ConcurrentQueue<ContentException> _mistakes = new();

    public bool IsEmpty => _mistakes.IsEmpty;

    public void Add(ContentException mistake) => _mistakes.Enqueue(mistake);

    public void Attempt(string location, Action step)
    {
        try
        {
            ContentException.At(location, step);
        }
        catch (ContentException mistake)
        {
            // A parallel importer wraps the mistakes that know their lines.
            var wrapped = (mistake.InnerException as AggregateException)?.Flatten().InnerExceptions.OfType<ContentException>() ?? [];
            wrapped.Where(inner => inner.Location is not null).DefaultIfEmpty(mistake).ToList().ForEach(Add);
        }
    }

    public List<ContentException> ToList() => [.. _mistakes.DistinctBy(mistake => mistake.Message).OrderBy(mistake => mistake.Message)];
}

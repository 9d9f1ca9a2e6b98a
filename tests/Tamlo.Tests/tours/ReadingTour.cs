namespace Tamlo.Tests;

/// <summary>Each of its tests shows one thing that a learner must read, in a file of its own, and saves its pictures under one name.</summary>
public sealed partial class ReadingTour : IDisposable
{
    private readonly Tour tour = new(nameof(ReadingTour));

    public void Dispose() => tour.Dispose();
}

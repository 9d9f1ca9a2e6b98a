namespace Tamlo.Tests;

/// <summary>Each of its tests plays one part of the lesson, in a file of its own, and saves its pictures under one name.</summary>
public sealed partial class LessonKeepsTour : IDisposable
{
    private readonly Tour tour = new(nameof(LessonKeepsTour));

    public void Dispose() => tour.Dispose();
}

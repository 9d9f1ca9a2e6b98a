namespace Tamlo.Tests;

/// <summary>Each of its tests plays one part of the class, in a file of its own, and saves its pictures under one name.</summary>
public sealed partial class PresenceFaultsTour : IDisposable
{
    private readonly Tour tour = new(nameof(PresenceFaultsTour));

    public void Dispose() => tour.Dispose();
}

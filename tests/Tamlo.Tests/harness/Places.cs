using Tamlo.Content;

namespace Tamlo.Tests;

/// <summary>Everywhere a class can be: the demo's lesson and every space.</summary>
public static class Places
{
    public const string Lesson = "The solar system";

    public static IEnumerable<string> Titles => [Lesson, .. Catalogs.Spaces.Select(space => space.Title)];

    public static TheoryData<string> All => [.. Titles];

    public static Attendee GoTo(this Attendee attendee, string place) =>
        place == Lesson ? attendee.Enter(Lesson) : attendee.EnterSpace(place);
}

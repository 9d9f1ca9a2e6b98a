namespace Tamlo.Tests;

public sealed partial class School
{
    /// <summary>A real client that has come through all the real screens and stands in a work's scene.</summary>
    /// <inheritdoc cref="Attendee.Enter"/>
    public Attendee Enter(
        string user,
        string work,
        device kind = device.PC,
        string? scene = null,
        string? mode = null
    ) => SignIn(user, kind).Enter(work, scene, mode);

    public Attendee EnterSpace(string user, string title, device kind = device.PC) =>
        SignIn(user, kind).EnterSpace(title);
}

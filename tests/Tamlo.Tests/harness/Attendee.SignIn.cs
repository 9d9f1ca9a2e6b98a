using Tamlo.Client;

namespace Tamlo.Tests;

public sealed partial class Attendee
{
    /// <summary>Steps until a scene is the active one and the loading screen has lifted.</summary>
    public Attendee WaitForScene(string name, float within = 30)
    {
        Until(
            () => App.Scenes.Active.Name == name && LoadingBlackScreen.Instance is { isLoading: false },
            within,
            $"{name} is shown"
        );
        return this;
    }

    /// <summary>Fills in the login form and sends it.</summary>
    public Attendee LogIn(string user, string password = Service.Password)
    {
        Type("User name", user).Type("Password", password).Click("Log in");
        return this;
    }
}

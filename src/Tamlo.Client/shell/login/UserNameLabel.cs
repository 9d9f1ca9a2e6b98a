namespace Tamlo.Client;

/// <summary>Writes the name of whoever is signed in into the label on its object.</summary>
public sealed class UserNameLabel : Component
{
    protected override void OnStart() => Object.Require<Label>().Text = UserData.Instance.username;
}

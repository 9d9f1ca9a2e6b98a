namespace Tamlo.Client;

/// <summary>The request and the reply of "/users/updateAvatar".</summary>
public sealed class AvatarPost
{
    public string avatar { get; set; } = "";
}

namespace Tamlo.Client;

/// <summary>The login request, and its reply.</summary>
public sealed class User
{
    public User() { }

    public User(string username, string password) => (Username, Password) = (username, password);

    public User(
        string id,
        string lastName,
        string firstName,
        string email,
        string username,
        string password,
        string image
    )
        : this(username, password) => (Id, Nom, Prenom, Email, Image) = (id, lastName, firstName, email, image);

    public bool Result { get; set; }
    public string? token { get; set; }
    public string? refreshToken { get; set; }
    public string? Id { get; set; }
    public string? Nom { get; set; }
    public string? Prenom { get; set; }

    /// <summary>1 for an administrator.</summary>
    public int isAdmin { get; set; }
    public string? Image { get; set; }
    public string? Username { get; set; }
    public string? avatar { get; set; }
    public string? Password { get; set; }
    public string? Email { get; set; }
    public int Validate { get; set; }

    /// <summary>Why, when <see cref="Result"/> is false.</summary>
    public string? error { get; set; }
}

/// <summary>Why a login failed: messages for each field, and one for the user.</summary>
public sealed class UserError
{
    public List<string> Nom { get; set; } = [];
    public List<string> Prenom { get; set; } = [];
    public List<string> Username { get; set; } = [];
    public List<string> Password { get; set; } = [];
    public List<string> Email { get; set; } = [];
    public string? error { get; set; }
}

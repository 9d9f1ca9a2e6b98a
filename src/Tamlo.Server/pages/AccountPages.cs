/*
 * Serves the sign-up page and a forgotten-password page that only tells the user whom to ask. The
 * signUpOpen flag decides whether sign-up requests reach the form or a closed notice. A posted
 * form goes through SignUp: Read checks the fields and builds an Account, the database stores it,
 * and a welcome page follows. A Refusal on the way brings the form back with its message and what
 * was typed, except the passwords.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Tamlo.Server;

/// <summary>The pages that the login form opens in the system's browser.</summary>
internal sealed class AccountPages(Database database, Passwords passwords, PostedForm forms, bool signUpOpen)
{
    private const int MaxFieldLength = 200;
    private const string Title = "Create an account";

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(
            "/users/signup/",
            http => signUpOpen ? SendForm(http, FormCollection.Empty) : SendClosed(http, HttpStatusCode.OK)
        );
        // A client can post without ever being shown the form, so the flag is checked here too. A
        // refused post answers 403, while merely looking at the closed page answers 200.
        routes
            .MapPost("/users/signup/", http => signUpOpen ? SignUp(http) : SendClosed(http, HttpStatusCode.Forbidden))
            .WithMetadata(BodyLimit.Login);
        routes.MapGet(
            "/users/forgetPassword/",
            http =>
                Page.Send(
                    http,
                    "Forgotten password",
                    Page.Paragraph("Ask the operator of this service to give you a new password.")
                )
        );
    }

    private async Task SignUp(HttpContext http)
    {
        // Read outside the try, because the catch needs the form to show the typed values again.
        var form = await forms.Read(http);
        try
        {
            var account = Read(form);
            // A Refusal thrown while storing ends in the same catch as one from the field checks.
            database.Write(account.Add);
            await Page.Send(
                http,
                $"Welcome, {account.Name}",
                Page.Paragraph("Your account is ready. Go back to Tamlo and log in.")
            );
        }
        catch (Refusal refusal)
        {
            await SendForm(http, form, refusal);
        }
    }

    private Account Read(IFormCollection form)
    {
        // A field that wasn't sent reads as an empty text and passes. A text of 200 characters is
        // accepted and one of 201 is refused.
        string Field(string name) =>
            form[name].ToString() is { Length: <= MaxFieldLength } text
                ? text
                : throw new Refusal("A field is too long.");

        // Compared exactly as typed, and hashed that way below, so a space at the end counts. The
        // other fields are trimmed.
        if (Field("password") != Field("repeat"))
            throw new Refusal("The two passwords differ.");
        // The e-mail is optional, so an empty one passes. Otherwise only an @ is asked for: "a@b"
        // passes and "ab" doesn't.
        if (Field("email") is not "" and var email && !email.Contains('@'))
            throw new Refusal("Please enter a valid e-mail.");
        return new()
        {
            Name = Field("username").Trim(),
            PasswordHash = passwords.Hash(Field("password")),
            FirstName = Field("firstname").Trim(),
            LastName = Field("lastname").Trim(),
            Email = Field("email").Trim(),
        };
    }

    private static Task SendClosed(HttpContext http, HttpStatusCode status) =>
        Page.Send(
            http,
            Title,
            Page.Paragraph("Sign-up is closed here. Ask the operator of this service for an account."),
            status
        );

    private static Task SendForm(HttpContext http, IFormCollection typed, Refusal? refusal = null)
    {
        // Encoding turns a typed quote into an entity, so that it can't end the value attribute.
        // On the first showing the collection is empty and so is each value.
        string Kept(string name) => $"""name="{name}" value="{Page.Encode(typed[name])}" """;
        var form = $"""
            <p role="alert">{Page.Encode(refusal?.Message)}</p>
            <form method="post">
              <label>User name <input {Kept(
                "username"
            )} required minlength="3" maxlength="32" autocomplete="username"></label>
              <label>Password <input name="password" type="password" required autocomplete="new-password"></label>
              <label>Repeat the password <input name="repeat" type="password" required autocomplete="new-password"></label>
              <label>First name (optional) <input {Kept("firstname")}></label>
              <label>Last name (optional) <input {Kept("lastname")}></label>
              <label>E-mail (optional) <input {Kept("email")} type="email"></label>
              <button>Create the account</button>
            </form>
            """;
        // Without a refusal the form is being shown for the first time, with status 200 and an
        // empty alert paragraph.
        return Page.Send(http, Title, form, refusal?.Status ?? HttpStatusCode.OK);
    }
}

using Tamlo.Client;

namespace Tamlo.Content;

public static class LoginScene
{
    public static SceneObject[] Make()
    {
        var (login, exit) = (new LoginManager { errorMessageColor = Theme.Danger }, new LogoutManager());
        var screen = Screen(
            "Login",
            login,
            exit,
            SideCard(
                login.loginPanel = LoginForm(login),
                login.registerPanel = RegisterForm(login),
                login.ErrorTextPC = StatusLine().Centered()
            ),
            QuitButton(exit.OnClickQuit)
        );
        return [screen.Object, Keyboard(), Diorama.Make()];
    }

    private static Widget LoginForm(LoginManager login) =>
        Column(
                login.login_username = TextField("User name")
                    .With(Icon("user", 16).Inked(Theme.Quiet))
                    .OnSubmit(login.OnClickLogin),
                login.login_password = TextField("Password", secret: true)
                    .With(Icon("lock", 16).Inked(Theme.Quiet))
                    .OnSubmit(login.OnClickLogin),
                login.login_remmemberMe = Toggle("Remember me"),
                login.noKeyringNote = Quiet("This device has no keyring, so your password is not kept.")
                    .Inactive()
                    .Object,
                PrimaryButton("Log in").OnClick(login.OnClickLogin),
                Link("Forgot your password?").OnClick(login.OnClickForgotPassword),
                Divider(),
                ButtonRow(
                    Button("Sign up").OnClick(login.SetRegisterUiActive, true),
                    Button("Join as a guest").OnClick(login.Connect)
                )
            )
            .Named("Sign in")
            .Gap(Theme.WideGap);

    private static Widget RegisterForm(LoginManager login) =>
        Column(
                Grid(
                    2,
                    login.register_firstname = TextField("First name"),
                    login.register_lastname = TextField("Last name")
                ),
                login.register_username = TextField("User name"),
                login.register_email = TextField("E-mail"),
                login.register_password = TextField("Password", secret: true),
                login.register_repeatpassword = TextField("Repeat the password", secret: true),
                ButtonRow(
                    Button("Back").OnClick(login.SetLoginUiActive, true),
                    PrimaryButton("Create account").OnClick(login.OnClickCreateAccount)
                )
            )
            .Named("Register")
            .Inactive();

    private static Button Link(string text) => Button(text).Flat().Inked(Theme.Quiet).MinHeight(28);

    private static SceneObject Keyboard()
    {
        var keyboard = new LoginKeyboard();
        var (lower, upper, symbols) = (
            Keys(keyboard, "1234567890", "qwertyuiop", "asdfghjkl@", "zxcvbnm-_."),
            Keys(keyboard, "1234567890", "QWERTYUIOP", "ASDFGHJKL@", "ZXCVBNM-_."),
            Keys(keyboard, "!\"#$%&'()*", "+,/:;<=>?^", "[\\]`{|}~€£", "éèêëàâçîôù")
        );
        var keys = Panel(
            lower,
            upper,
            symbols,
            Row(
                Tabs(("abc", lower), ("ABC", upper), ("#+=", symbols)).Width(200),
                Button("Space").OnClick(keyboard.addToString, " ").Grow(),
                IconButton("delete", "Delete").Width(64).OnClick(keyboard.deleteFromString)
            )
        );
        keyboard.canvas = Screen("Keys", keys.Width(520).Padded(Theme.WideGap).Anchored(Align.End, Align.End))
            .Ordered(1)
            .Where(canvas => canvas.LeavesFocus = true)
            .Inactive();
        return Node("Keyboard", keyboard, keyboard.canvas);
    }

    private static Widget Keys(LoginKeyboard keyboard, params string[] rows) =>
        Grid(
                10,
                string.Concat(rows)
                    .Select(key => (Piece)Button($"{key}").Padded(0).OnClick(keyboard.addToString, $"{key}"))
            )
            .Gap(6);
}

/*
 * Builds the login scene: a side card with two forms, an on-screen keyboard, an opening progress
 * bar and the Diorama. Both forms write their fields into one LoginManager and call its methods.
 * Only the login form is active at first, and a button in each asks the manager to change to the
 * other. The keyboard and the bar are objects of their own beside the screen.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static class LoginScene
{
    public static SceneObject[] Make()
    {
        // LoginManager runs both forms, while LogoutManager is here only for the quit button. Both
        // are placed in the screen below.
        var (login, exit) = (new LoginManager { errorMessageColor = Theme.Danger }, new LogoutManager());
        // The error line belongs to the card and not to a form, so it stays in place when the
        // forms change.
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
        return [screen.Object, TimedBar(), Keys(), Diorama.Make()];
    }

    /// <summary>
    /// Submitting either field calls the same method as the Log in button. The keyring note starts
    /// hidden and is handed to the manager, which can show it where passwords can't be kept.
    /// </summary>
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

    /// <summary>
    /// Starts inactive, so it doesn't share the card with the login form. Its fields have no submit
    /// handler, unlike those of the login form: an account is requested with the button alone.
    /// </summary>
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

    /// <summary>Shown on the loading screen, which lingers for two seconds once this scene is in. It is gone before then.</summary>
    private static SceneObject TimedBar()
    {
        // The bar script moves the progress bar, and each change is passed on to the percentage
        // label, so the two can't drift apart.
        var (bar, percent) = (new SliderRunTo1Ui { loadSpeed = 0.8f }, new SliderValuePassPro());
        var row = Row(
            ProgressBar().Grow().With(bar).Where(it => it.Changed.Bind(percent.UpdateProgress)),
            Quiet("0%").Width(40).With(percent)
        );
        var screen = Screen("Opening", row.Width(280).Anchored(Align.Center, Align.Center).Margin(new(48, 160, 0, 0)));
        // The bar gets its whole canvas, which exists only now because the bar is part of it. The
        // order is 1000, one above the loading cover, or the cover would hide it.
        return bar.loadingCanvas = screen.Ordered(LastingObjects.LoadingOrder + 1).Object;
    }

    private static SceneObject Keys()
    {
        // KeyPanel returns the widget and the source of its key events separately. The events go
        // to LoginKeyboard, which sits next to the panel it controls and not inside it, so it
        // isn't switched off with the panel.
        var (panel, keys) = KeyPanel();
        var keyboard = new LoginKeyboard { canvas = panel.Width(520) };
        keys.InputReceived.Bind(keyboard.OnInput);
        keys.FunctionPressed.Bind(keyboard.OnFunction);
        return Node("Keyboard", keyboard, panel);
    }
}

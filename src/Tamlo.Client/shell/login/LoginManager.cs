/*
 * Takes the user from the login form to the home scene in two steps, the web service and then the
 * rooms. OnStart subscribes to the network, locks the form and either logs in with the remembered
 * password or offers the form. LogIn posts the name and password; OnReply copies the account into
 * UserData and calls ConnectToRooms, while OnRefused shows the reason. Connect skips the web
 * service and goes straight to the rooms. Entering the lobby opens the home scene, and failures of
 * either step go through ShowError, which gives the form back after a pause.
 */
namespace Tamlo.Client;

/// <summary>Signs the user in to the web service and the room service, and then opens the home scene.</summary>
public sealed partial class LoginManager : Component
{
    public TextField login_username = null!;
    public TextField login_password = null!;
    public Toggle login_remmemberMe = null!;
    public TextField register_username = null!;
    public TextField register_firstname = null!;
    public TextField register_lastname = null!;
    public TextField register_password = null!;
    public TextField register_repeatpassword = null!;
    public TextField register_email = null!;
    public StatusLine ErrorTextPC = null!;
    public Color errorMessageColor = Color.Red;
    public Widget loginPanel = null!;
    public Widget registerPanel = null!;

    /// <summary>Shown on a machine that has nowhere to keep a password.</summary>
    public SceneObject noKeyringNote = null!;

    /// <summary>
    /// Holds the password while the request is out, because OnReply needs it to save the login.
    /// </summary>
    private string recentPass = "";
    /// <summary>
    /// True from ConnectToRooms until the lobby is entered or the attempt fails, so that a
    /// disconnection at another time shows no login error.
    /// </summary>
    private bool isConnecting;

    private RememberedLogin Remembered => new(App);

    public void OnClickLogin()
    {
        // The second check runs only if the first holds, so one error shows at a time. A
        // two-character name is refused, three pass.
        if (IsLongEnough(login_username, "Username") && IsLongEnough(login_password, "Password"))
            LogIn(login_username.Text, login_password.Text);
    }

    public void CheckAutoLogin()
    {
        if (Remembered.IsAutomatic)
            Run(AutoLogin());
        else
            Offer(login_username);
    }

    /// <summary>Joins under the typed name with no account, which a service allows only if its operator has said so.</summary>
    public void Connect()
    {
        if (!IsLongEnough(login_username, "Username"))
            return;
        // A login that never reached the rooms may have left its token and rights behind.
        UserData.Instance.ClearData();
        UserData.Instance.username = login_username.Text;
        Lock();
        ConnectToRooms();
        Log.Info("Attemping to connect!");
        ErrorTextPC.ShowWaiting("Connecting...", ErrorTextPC.SuccessInk);
    }

    protected override void OnStart()
    {
        App.Network.EnteredLobby.Add(OnConnectedToMaster);
        App.Network.Disconnected.Add(OnDisconnected);
        SetLoginUiActive(true);
        // The form stays locked until CheckAutoLogin has chosen; Offer unlocks it if there is no
        // automatic login.
        SetLoginUiInteractable(false);
        CheckAutoLogin();
        Run(CheckKeyring());
    }

    private IEnumerable<Wait> CheckKeyring()
    {
        var canKeep = App.Secrets.CanKeep();
        yield return canKeep;
        // The note starts to matter only once the check has answered, so the login does not wait
        // for it.
        noKeyringNote.Active = !canKeep.Outcome();
    }

    private IEnumerable<Wait> AutoLogin()
    {
        Lock();
        ErrorTextPC.Show("Looking for an account...");
        // Asked for before the pause, and waited for after it, so that Outcome is read only once
        // there is one.
        var password = Remembered.ReadPassword();
        yield return Wait.Seconds(0.5f);
        yield return password;

        (login_username.Text, login_remmemberMe.IsOn) = (Remembered.Username, true);
        if (password.Outcome() is { } known)
            LogIn(Remembered.Username, known, "Looking for an account...");
        else
        {
            ErrorTextPC.Clear();
            // The name is already filled in, so typing goes on at the password.
            Offer(login_password);
        }
    }

    /// <param name="waiting">Says at once what the locked form waits for.</param>
    private void LogIn(string username, string password, string waiting = "Checking your login with the service...")
    {
        recentPass = password;
        Lock();
        ErrorTextPC.ShowWaiting(waiting, ErrorTextPC.SuccessInk);
        Run(
            ApiConnection.Instance.ApiPostLogin<User>(
                "/users/connect",
                new User(username, password),
                OnReply,
                OnRefused
            )
        );
    }

    private void OnReply(User reply)
    {
        // A reply can arrive and still be a refusal, so it takes the same path as a failed
        // request.
        if (!reply.Result)
        {
            OnRefused(new() { error = reply.error });
            Log.Info(reply.error ?? "");
            return;
        }

        ErrorTextPC.ShowWaiting("Logging-in...", ErrorTextPC.SuccessInk);
        var user = UserData.Instance;
        user.isLoggedIn = true;
        // Admin rights need both the flag and a non-empty id.
        user.isAdmin = reply.isAdmin == 1 && !string.IsNullOrEmpty(reply.Id);
        (user.id, user.username, user.token) = (reply.Id ?? "", reply.Username ?? "", reply.token ?? "");
        (user.image, user.avatarLink) = (reply.Image ?? "", reply.avatar ?? "");
        // Saved before the rooms are tried, so a failure there does not lose the remembered login.
        Remembered.Save(reply, recentPass, login_remmemberMe.IsOn);
        ConnectToRooms();
    }

    private void OnRefused(UserError refusal)
    {
        // Mark keeps the last field it is given, so the focus returns to the password.
        Mark(login_username, login_password);
        string?[] reasons = [refusal.error, .. refusal.Username ?? [], .. refusal.Password ?? []];
        // The general error comes first, then those of the name, then those of the password, with
        // blanks skipped. ShowError reads the first character, so the fallback also keeps the
        // message from being empty.
        ShowError(reasons.FirstOrDefault(reason => !string.IsNullOrEmpty(reason)) ?? "The login was refused.");
    }

    private void ConnectToRooms()
    {
        isConnecting = true;
        Run(RoomConnection.Connect(FailToConnect));
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        // FailToConnect clears the flag, so a disconnection that follows a reported failure does
        // not replace its message.
        if (isConnecting)
            FailToConnect(RoomConnection.Describe(cause));
    }

    private void FailToConnect(string error)
    {
        isConnecting = false;
        ShowError(error);
    }

    private void OnConnectedToMaster()
    {
        isConnecting = false;
        Log.Info($"[{App.Network.Nickname}] connected to master server! ");
        // After puts the scene change off rather than making it inside the network's signal.
        After(0, () => LoadingBlackScreen.Instance?.ChangeScene("HomeScene"));
    }
}

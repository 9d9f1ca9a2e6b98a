namespace Tamlo.Client;

// The two forms: their checks, their errors, and the service's own pages.
public sealed partial class LoginManager
{
    private const float ErrorSeconds = 3;

    /// <summary>Where the user goes on typing once an error has let the form go.</summary>
    private TextField? fieldInError;

    /// <summary>Gives the form back a while after an error, whose reason stays until the user acts.</summary>
    private Routine? unlocking;

    /// <summary>The panel that an error locks.</summary>
    public Widget? selectedPanel { get; private set; }

    public void SetLoginUiActive(bool show)
    {
        (loginPanel.Object.Active, registerPanel.Object.Active) = (show, !show);
        selectedPanel = show ? loginPanel : registerPanel;
    }

    public void SetRegisterUiActive(bool show)
    {
        if (show)
            OpenPage("/users/signup/");
    }

    public void OnClickForgotPassword() => OpenPage("/users/forgetPassword/");

    public void SetLoginUiInteractable(bool interactable) => loginPanel.Interactable = interactable;

    public void SetRegisterUiInteractable(bool interactable) => registerPanel.Interactable = interactable;

    public void ResetInteractable(bool interactable) => selectedPanel?.Interactable = interactable;

    /// <summary>Accounts are made on the service's sign-up page, so a sound form leads there.</summary>
    public void OnClickCreateAccount() =>
        SetRegisterUiActive(
            IsLongEnough(register_firstname, "First name")
                && IsLongEnough(register_lastname, "Last name")
                && IsLongEnough(register_username, "Username")
                && IsLongEnough(register_password, "Password")
                && IsLongEnough(register_repeatpassword, "Repeat-password")
                && Check(
                    register_password.Text == register_repeatpassword.Text,
                    null,
                    register_password,
                    register_repeatpassword
                )
                && Check(
                    register_email.Text is { Length: > 2 } mail && mail.Contains('@'),
                    "Please enter a valid e-mail",
                    register_email
                )
        );

    private void OpenPage(string path)
    {
        var address = ApiConnection.Instance.Domain + path;
        ErrorTextPC.Show(App.Links.Open(address) ? "The page opens in your browser." : $"Open {address} in a browser.");
    }

    private bool IsLongEnough(TextField field, string label) =>
        Check(field.Text.Length > 2, $"{label} must be longer than 2 chars!", field);

    private bool Check(bool holds, string? error, params TextField[] fields)
    {
        if (holds)
            return true;
        Mark(fields);
        if (error is not null)
            ShowError(error);
        return false;
    }

    private void Mark(params TextField[] fields)
    {
        fieldInError = fields[^1];
        foreach (var field in fields)
        {
            field.IsInvalid = true;
            After(ErrorSeconds, () => field.IsInvalid = false);
        }
    }

    private void ShowError(string message)
    {
        ResetInteractable(false);
        ErrorTextPC.ShowError(char.ToUpperInvariant(message[0]) + message[1..], errorMessageColor);
        unlocking?.Stop();
        unlocking = After(ErrorSeconds, clearError);
    }

    /// <summary>The form is the user's again; the reason stays on its line.</summary>
    private void clearError() => Offer(fieldInError);

    /// <summary>Locks the form while a request is out, which an earlier error must not unlock.</summary>
    private void Lock()
    {
        unlocking?.Stop();
        ResetInteractable(false);
    }

    private void Offer(TextField? field)
    {
        ResetInteractable(true);
        App.Ui.Focus(field);
    }
}

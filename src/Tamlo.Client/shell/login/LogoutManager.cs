/*
 * Signs out by disconnecting, erasing the stored login and clearing UserData before loading
 * LoginScene, or quits the app.
 */
namespace Tamlo.Client;

public sealed class LogoutManager : Component
{
    public void onClickLogout()
    {
        App.Network.Disconnect();
        new RememberedLogin(App).Forget();
        UserData.Instance.ClearData();
        LoadingBlackScreen.Instance?.ChangeScene("LoginScene");
    }

    public void OnClickQuit() => App.Quit();
}

/*
 * Builds the main menu: a side card with the user's name and the ways out, beside a fresh Diorama.
 * It makes no camera, because the one from LastingObjects stays on between scenes.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The main menu.</summary>
public static class HomeScene
{
    public static SceneObject[] Make()
    {
        // One manager serves both buttons, and it is placed in the screen along with them.
        var exit = new LogoutManager();
        var screen = Screen(
            "Home",
            exit,
            new AlertManager(),
            SideCard(
                ListRow(
                        Icon("circle-user-round", 28).Inked(Theme.Accent),
                        Column(Quiet("Signed in as"), Strong().Lines(1).With(new UserNameLabel())).Gap(0)
                    )
                    .Gap(Theme.WideGap)
                    .Padded(Theme.WideGap),
                ButtonRow(
                    Button("Log out", "log-out").OnClick(exit.onClickLogout),
                    DangerButton("Quit", "power").OnClick(exit.OnClickQuit)
                )
            )
        );
        return [screen.Object, Diorama.Make()];
    }
}

/*
 * Steps back one level, judged by which menu is active: from tpSceneMenu to tpMenu, otherwise from
 * trainingMenu to mainMenu.
 */
namespace Tamlo.Client;

/// <summary>The back button of the menus of works.</summary>
public sealed class HomeUiManager : Component
{
    public SceneObject mainMenu = null!;
    public SceneObject tpMenu = null!;
    public SceneObject tpSceneMenu = null!;
    public SceneObject trainingMenu = null!;

    public void OnClickReturn()
    {
        mainMenu.Active = !tpSceneMenu.Active;
        if (tpSceneMenu.Active)
            tpMenu.Active = true;
        else
            trainingMenu.Active = false;
        // Comes last, because the steps above still read it.
        tpSceneMenu.Active = false;
    }
}

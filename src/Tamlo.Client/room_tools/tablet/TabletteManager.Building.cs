/*
 * Opens the building apps' pages through HandleAppShowing, which first hides the page that was
 * open; ChangeDayNight leaves the tablet as it is.
 */
namespace Tamlo.Client;

// The apps with which a scene is built.
public sealed partial class TabletteManager
{
    public SceneObject toolsItemsMenu = null!;
    public SceneObject modelsLibraryUi = null!;
    public SceneObject environementUi = null!;
    public CategoryBtn categories = null!;

    private static TemplateNetworkSpawnManager? networkSpawnManager => TemplateNetworkSpawnManager.Instance;

    public void ShowModelsSpawner() => HandleAppShowing("Models spawner", toolsItemsMenu);

    public void ShowModelsLibrary()
    {
        HandleAppShowing("Models library", modelsLibraryUi);
        // The page opens even without a spawn manager, since only this call is skipped then.
        networkSpawnManager?.showUi(false);
        categories.ForceCategoryFreeModels(true);
    }

    public void ShowEnvironements() => HandleAppShowing("Environements", environementUi);

    public void ChangeDayNight() => DayNightManager.Instance?.ChangeTime();
}

/*
 * Keeps the name and mode of a run in memory across a change of scene. StartProtocol and
 * StartTutorial store both before they load a scene, and GetProtocolToRun then hands the name out
 * and clears it. It also tidies the bench, by having each SDK_Chimie_Posesaver store its pose or
 * go back to it.
 */
namespace Tamlo.Client;

/// <summary>Carries the choice made in the lab's menu into the next scene.</summary>
public sealed class SDK_Chimie_Main : Component
{
    public const string MenuScene = "MenuPrincipal";
    public const string TutorialScene = "Tutoriel";
    public const string ProtocolScene = "TPMicroBio";
    public const string SecondProtocolScene = "TPMicroBioScan";

    /// <summary>The protocol or tutorial to run next.</summary>
    public string ProtocolRun { get; private set; } = "";

    public bool inTuto { get; private set; } = true;

    public void StartProtocol(string nameProtocol)
    {
        (ProtocolRun, inTuto) = (nameProtocol, false);
        // The test looks anywhere in the name, so a protocol called A_2 runs in TPMicroBioScan and
        // one called A in TPMicroBio.
        GoScene(nameProtocol.Contains("_2") ? SecondProtocolScene : ProtocolScene);
    }

    public void StartTutorial(string nameScene)
    {
        (ProtocolRun, inTuto) = (nameScene, true);
        GoScene(TutorialScene);
    }

    /// <summary>
    /// The number is a row counted from the scroll position: with Actuel_nb_Tuto at 2, a 1 gives
    /// List_Tutoriel[3].
    /// </summary>
    public void StartTutorial(int numero) => StartTutorial(Object.Require<SDK_Chimie_Menu>().Get_Nom_Tuto(numero));

    /// <summary>A name is handed over once.</summary>
    public string GetProtocolToRun()
    {
        (var name, ProtocolRun) = (ProtocolRun, "");
        return name;
    }

    public bool isTutoriel() => inTuto;

    /// <summary>The menu scene brings a holder of its own.</summary>
    public void MenuPrincipal()
    {
        inTuto = false;
        GoScene(MenuScene);
        Object.Destroy();
    }

    public void GoScene(string nameScene) => SpaceScenes.Change(nameScene, leaving: OwnersCopy.DeleteMine);

    public void LeaveLab() => VirtualWorldManager.Instance?.LeaveRoomAndLoadHomeScene();

    public void QuitApp() => App.Quit();

    public void SavePos()
    {
        foreach (var saver in App.Scenes.All<SDK_Chimie_Posesaver>())
            saver.savePos();
    }

    public void ResetPos()
    {
        foreach (var saver in App.Scenes.All<SDK_Chimie_Posesaver>())
            saver.ResetPos();
    }

    protected override void OnStart() => SpaceScenes.KeepInRoom(Object);
}

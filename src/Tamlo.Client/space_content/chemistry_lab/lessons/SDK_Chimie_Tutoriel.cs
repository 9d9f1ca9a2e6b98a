namespace Tamlo.Client;

/// <summary>Spawns the chosen tutorial into the tutorial scene.</summary>
public sealed class SDK_Chimie_Tutoriel : Component
{
    /// <summary>What follows a tutorial whose next one does not exist.</summary>
    public string FirstProtocol = "";

    /// <summary>What the scene offers a lesson: where it writes, and the buttons for its end.</summary>
    public Label Instruction = null!;
    public SceneObject ButtonMenu = null!;
    public SceneObject ButtonSuivant = null!;

    public SDK_Chimie_Main? main => Lab.Holder;
    public string Next { get; private set; } = "";

    public void Run(string Name) =>
        Run(() => SDK_MainMethods.Instantiate($"Prefab/{Name}", default, Quaternion.Identity));

    public void SetNext(string suivant) => Next = suivant;

    public void StartTutorial()
    {
        if (Lab.Menu?.List_Tutoriel.Contains(Next) == true)
            main?.StartTutorial(Next);
        else
            main?.StartProtocol(FirstProtocol);
    }

    public void MenuPrincipal() => main?.MenuPrincipal();

    public void ShowButtons(bool show) => ButtonMenu.Active = ButtonSuivant.Active = show;

    protected override void OnStart()
    {
        if (main is { } holder)
            Run(holder.GetProtocolToRun());
    }
}

namespace Tamlo.Client;

/// <summary>
/// A lesson after the first. A short protocol of its own lays its bench and judges each move, so that the lab guide
/// walks the player through it as through any protocol; the tutorial's screen says what each step is about.
/// </summary>
public sealed class GuidedLesson : SDK_Chimie_TutorielAbstract
{
    /// <summary>The name of the protocol text that it runs.</summary>
    public string Seance = "";

    /// <summary>What the screen says during each step of that protocol, and then once it is done.</summary>
    public List<string> Instructions = [];

    /// <summary>The tutorial that follows. Without one, only the way back to the menu is offered.</summary>
    public string Suivant = "";

    private SDK_Chimie_Tutoriel? loader;

    public bool IsDone => Expected is null && Fault is null;

    public override bool ReciveEventEtape(SceneObject From, Etape etape)
    {
        var isAccepted = ((SDK_Chimie_Protocol)this).ReciveEventEtape(From, etape);
        Show();
        return isAccepted;
    }

    protected override void OnStart()
    {
        loader = App.Scenes.Find<SDK_Chimie_Tutoriel>();
        loader?.ShowButtons(false);
        Run(Seance);
        Lab.Holder?.SavePos();
        Show();
    }

    private void Show()
    {
        if (loader is null || Instructions.Count == 0)
            return;
        loader.Instruction.Text = Fault ?? Instructions[Math.Min(etape_en_cour, Instructions.Count) - 1];
        if (Expected is not null)
            return;
        loader.SetNext(Suivant);
        loader.ButtonMenu.Active = true;
        loader.ButtonSuivant.Active = IsDone && Suivant != "";
    }
}

namespace Tamlo.Client;

/// <summary>The board with the protocol sheet. It reads a protocol, lays the bench, and judges what the instruments report.</summary>
public partial class SDK_Chimie_Protocol : PagedBoard
{
    private const string BaseSolution = "Base";
    private const float WarningTime = 15;

    /// <summary>Not read: a protocol is found by the name that the lab's holder hands over.</summary>
    public string name_file = "Protocole.txt";

    /// <summary>The template of a checkbox.</summary>
    public SceneObject? checkbox;

    /// <summary>The look of a ticked one.</summary>
    public Material? yes;

    /// <summary>The burner whose zone counts. One that the protocol places takes over.</summary>
    public SceneObject? BecBusen;

    /// <summary>Its parent is shown for as long as it holds a warning.</summary>
    public Label? AvertissemmentText;

    /// <summary>By step and sub-step, both from 1.</summary>
    public Dictionary<int, Dictionary<int, Etape>> Protocole_TP { get; } = [];

    public Dictionary<string, Color> CouleurSolution { get; } = new() { [BaseSolution] = Lab.BaseColor };
    public int etape_en_cour { get; private set; } = 1;
    public int etape_inter { get; private set; } = 1;
    public int Save_etape_en_cour { get; private set; } = 1;
    public int Save_etape_inter { get; private set; } = 1;

    /// <summary>Seconds until the warning goes.</summary>
    public float messageAvert { get; private set; } = -1;

    public bool hasmessage { get; private set; }

    /// <summary>Null once the protocol is finished.</summary>
    public Etape? Expected =>
        Protocole_TP.TryGetValue(etape_en_cour, out var step) && step.TryGetValue(etape_inter, out var next)
            ? next
            : null;

    /// <summary>The first line of the sheet that is not yet ticked.</summary>
    public string Instruction => Protocole_text.Split('\n')[AllCheckbox.Count(IsTicked)];

    public int getEtape() => etape_en_cour;

    public int getEtapeInter() => etape_inter;

    public Color AskCarateristique(string name) =>
        CouleurSolution.GetValueOrDefault(name, CouleurSolution[BaseSolution]);

    /// <param name="From">The instrument.</param>
    /// <returns>Whether the action was accepted.</returns>
    public bool ReciveEventEtape(SceneObject From, Etape etape)
    {
        LogArrival(etape);
        if (Expected is not { } expected || (expected.checkBec && !checkInSC(From)))
            return false;

        var pipette = From.Get<SDK_Chimie_PipetteAction>();
        var isDraw = etape.type_etape == TypeAction.AjoutDansPipette;
        var isRelease = etape.type_etape is TypeAction.AjoutDansTube or TypeAction.AjoutDansColonne;
        var isAccepted = isDraw
            ? pipette?.applyRemove(expected) == true
            : expected.Equals(etape) && (!isRelease || pipette?.applyAjoute(expected) == true);
        if (!isAccepted)
            SendMessage(expected.avertissement ?? "");
        // Drawing is allowed at any time, and is never itself a sub-step.
        else if (!isDraw)
            Advance();
        return isAccepted;
    }

    public bool checkInSC(SceneObject obj) => BecBusen?.Get<SDK_Chimie_BecBusen>()?.DansLaZone(obj) == true;

    public void SendMessage(string mess)
    {
        (hasmessage, messageAvert) = (true, WarningTime);
        ShowWarning($"Attention {mess}");
    }

    public void SaveState() => (Save_etape_en_cour, Save_etape_inter) = (etape_en_cour, etape_inter);

    public void ResetState()
    {
        SaveState();
        ShowWarning("");
        ProtocolText.Text = $"Etape n°{etape_en_cour} ({etape_inter})";
    }

    protected override void OnStart()
    {
        if (Lab.Holder is not { } holder)
            return;
        Run(holder.GetProtocolToRun());
        holder.SavePos();
    }

    protected override void OnFrame()
    {
        messageAvert -= Clock.Delta;
        if (hasmessage && messageAvert < 0)
            ShowWarning("");
        base.OnFrame();
    }

    private bool IsTicked(SceneObject box) => box.Require<MeshRenderer>().Material == yes;

    private void Advance()
    {
        AllCheckbox
            .Find(box => box.Name == $"Checkbox{etape_en_cour}-{etape_inter}")
            ?.Require<MeshRenderer>().Material = yes;
        if (++etape_inter <= Protocole_TP[etape_en_cour].Count)
            return;
        (etape_en_cour, etape_inter) = (etape_en_cour + 1, 1);
        SaveState();
        if (etape_en_cour > Protocole_TP.Count)
            Log.Info("Cest fini");
    }

    private void ShowWarning(string text)
    {
        AvertissemmentText?.Text = text;
        AvertissemmentText?.Object.Parent?.Active = text != "";
    }
}

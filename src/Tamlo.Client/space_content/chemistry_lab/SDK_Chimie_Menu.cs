namespace Tamlo.Client;

/// <summary>The lab's menus. The options go along with the holder; the other panels stay in the menu scene.</summary>
public sealed class SDK_Chimie_Menu : Component
{
    private const int TutorialsShown = 3;

    public SceneObject Menu_Principal = null!;
    public SceneObject Menu_Protocol = null!;
    public SceneObject Menu_Tutoriel = null!;
    public SceneObject Menu_Option = null!;

    /// <summary>The tutorials there are.</summary>
    public List<string> List_Tutoriel = [];

    /// <summary>The first of them that is shown.</summary>
    public int Actuel_nb_Tuto { get; private set; }

    public SceneObject? RayLeft { get; private set; }
    public SceneObject? RayRight { get; private set; }

    public void Liste_Protocol() => ShowOnly(Menu_Protocol);

    public void Liste_Tutoriel() => ShowOnly(Menu_Tutoriel);

    public void Retour() => ShowOnly(Menu_Principal);

    public void OuvrirMenuOption() => ShowRays(Menu_Option.Active = true);

    public void FermerMenuOption() => ShowRays(Menu_Option.Active = false);

    public void RetourMenuPrincipal()
    {
        FermerMenuOption();
        Object.Require<SDK_Chimie_Main>().MenuPrincipal();
    }

    /// <summary>Hides the rays, which would be in the way at the bench. Their dots still show where the hands point.</summary>
    public void SetRayMenu(SceneObject? Left, SceneObject? Right)
    {
        (RayLeft, RayRight) = (Left, Right);
        DesactiveRayMenu();
    }

    public void ActiveRayMenu() => ShowRays(true);

    public void DesactiveRayMenu() => ShowRays(false);

    /// <summary>Scrolls the list of tutorials.</summary>
    public void Actualise_MenuTutoriel(int nb)
    {
        var first = Actuel_nb_Tuto + nb;
        if (first < 0 || first + TutorialsShown > List_Tutoriel.Count)
            return;
        Actuel_nb_Tuto = first;
        for (var row = 1; row <= TutorialsShown; row++)
            Menu_Tutoriel
                .FindInTree($"Tutoriel{row}")
                ?.GetInTree<Label>(includeInactive: true)
                ?.Text = $"Tutoriel n°{first + row}";
    }

    public string Get_Nom_Tuto(int nb) => List_Tutoriel[nb + Actuel_nb_Tuto];

    protected override void OnStart()
    {
        Retour();
        Menu_Option.Active = false;
    }

    // The player outlives this menu.
    protected override void OnDestroy() => ActiveRayMenu();

    private void ShowOnly(SceneObject shown)
    {
        foreach (var panel in new[] { Menu_Principal, Menu_Protocol, Menu_Tutoriel })
            panel.Active = panel == shown;
    }

    private void ShowRays(bool show)
    {
        RayLeft.OrNull()?.Active = show;
        RayRight.OrNull()?.Active = show;
    }
}

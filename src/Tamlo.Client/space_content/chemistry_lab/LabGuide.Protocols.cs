/*
 * Turns the board's due step into one cue, the advice and the thing to mark. Refresh calls Follow,
 * which sets the title and task, then leaves the step to Transfer or Cycle, or to Mix, Take and
 * Pour, which the tube lesson uses too. Each tests the conditions in the order the player must
 * meet them and answers with the first unmet one. No progress is remembered, so a move undone on
 * the bench brings its cue back at the next refresh.
 */
using static Tamlo.Client.LabWording;

namespace Tamlo.Client;

// The next move towards the sub-step that is due, worked out from the state of the bench.
public sealed partial class LabGuide
{
    private const string Restart = "Open <b>Menu du labo</b> and start the protocol again.";

    /// <summary>Where tubes stand by the burner, if the bench has such a place.</summary>
    public SceneObject? SterileRack;

    /// <summary>
    /// Static roots are skipped with all they hold. The query is lazy and walks the scene again for
    /// each use.
    /// </summary>
    private IEnumerable<T> OnBench<T>()
        where T : Component =>
        Object.Scene!.Roots.Where(root => !root.IsStatic).SelectMany(root => root.AllInTree<T>());

    private SceneObject? Bottle => Object.Scene!.Roots.FirstOrDefault(root => root.Tag == Lab.WasteTag);

    private static string NameOf(SDK_Chimie_PipetteAction pipette) =>
        pipette.ColorPipette switch
        {
            "Gris" => "the grey pipette",
            "Jaune" => "the yellow pipette",
            _ => "the blue pipette",
        };

    /// <summary>
    /// A null list matches no tube.
    /// </summary>
    private SDK_Chimie_Tubeessai? TubeOf(List<string>? solutions) =>
        OnBench<SDK_Chimie_Tubeessai>().FirstOrDefault(tube => solutions?.Contains(tube.Liquid.solution_name) == true);

    private Cue Follow(SDK_Chimie_Protocol board)
    {
        if (board is GuidedLesson { IsDone: true })
            return Finished();
        // With nothing expected the protocol is over: finished if there is no fault, otherwise
        // unreadable, with the fault as the task.
        if (board.Expected is not { } due)
        {
            (Title.Text, Task.Text) = (board.Fault is null ? "Protocole terminé" : "Protocole illisible", board.Fault);
            return $"{(board.Fault is null ? "Well done. " : "")}<b>Menu du labo</b> takes you back.";
        }

        Title.Text = $"{(board is GuidedLesson ? "Tutoriel · " : "Etape ")}{board.etape_en_cour}/{board.nb_etape}";
        Task.Text = board.Instruction.Trim();
        if (TubeOf(due.nomDepart) is not { } tube)
            return $"The solution for this step is gone. {Restart}";
        // Comes before the step itself, so an unlit burner holds back every move that needs the
        // flame.
        if (due.checkBec && board.BecBusen?.Get<SDK_Chimie_BecBusen>() is { activate: false } burner)
            return new($"{Say.Click} the gas tap of the burner to light it.", burner.Tap ?? burner.Object);
        return due.type_etape switch
        {
            TypeAction.AjoutDansTube => Transfer(board, due, tube),
            TypeAction.vortex => IsHeld(tube) ? Mix(tube) : Take(tube),
            TypeAction.Jetter => IsHeld(tube) ? Pour(tube, Bottle) : Take(tube),
            TypeAction.thermo when OnBench<SDK_Chimie_Thermocycleur>().FirstOrDefault() is { } cycler => Cycle(
                due,
                tube,
                cycler
            ),
            _ => "",
        };
    }

    private Cue Transfer(SDK_Chimie_Protocol board, Etape due, SDK_Chimie_Tubeessai target)
    {
        // Both limits count as in range. If one pipette ends at 20 and another starts there, a
        // volume of 20 goes to the later on the bench.
        var pipette = OnBench<SDK_Chimie_PipetteAction>()
            .LastOrDefault(each => each.Capacitymin <= due.quantiter && due.quantiter <= each.Capacitymax);
        var source = TubeOf(due.nomArrive);
        // The source must hold the volume only until it is drawn; a loaded pipette no longer needs
        // it. Past the check below, source is null only when isLoaded is true.
        var isLoaded = pipette?.ulAmount == due.quantiter && due.nomArrive!.Contains(pipette.solution_name);
        if (pipette is null || (!isLoaded && !(source?.Liquid.Amountul >= due.quantiter)))
            return $"There is not enough left for this step. {Restart}";

        if ((Prepare(target) ?? (isLoaded ? null : Prepare(source!))) is { } first)
            return first;
        if (!IsHeld(pipette))
            return Held is null
                ? new Cue($"{Say.Grab} on {NameOf(pipette)} to take it.", pipette.Plunger.Object)
                : $"Let go of this, and take {NameOf(pipette)}.";
        return isLoaded
            ? new($"Point at {NameOf(target)} and {Say.Plunger} to release.", target.Object)
            : Load(pipette, source!, due.quantiter);

        // Null once the tube is open, released and, for work by the flame, in its place. A closed
        // tube is thus taken, opened, then put down. The typed default matters: a plain null would
        // become a string, then a Cue without text.
        Cue? Prepare(SDK_Chimie_Tubeessai tube)
        {
            var isPlaced = !due.checkBec || board.checkInSC(tube.Object);
            return isPlaced && !tube.IsClose() ? (IsHeld(tube) ? "Let go of the tube." : default(Cue?))
                : !IsHeld(tube) ? Take(tube)
                : tube.IsClose() ? OpenCap
                : new Cue("Keep hold of it, and stand it in the rack by the flame.", SterileRack);
        }
    }

    /// <summary>
    /// Reached only when the load is not the due one, so any liquid found here has to go.
    /// </summary>
    private Cue Load(SDK_Chimie_PipetteAction pipette, SDK_Chimie_Tubeessai source, float volume) =>
        !pipette.Has_Embout()
            ? new("Point at the box of tips to fit one.", OnBench<SDK_Chimie_Generateur>().FirstOrDefault()?.linkItem)
        : pipette.HasLiquide()
            ? new($"That is not what this step needs. Point at the waste bottle and {Say.Plunger}.", Bottle)
        : pipette.Capacity != volume ? $"{Say.Dial} to set {Volume(volume)}."
        : new Cue($"Point at {NameOf(source)} and {Say.Plunger} to draw.", source.Object);

    private Cue Cycle(Etape due, SDK_Chimie_Tubeessai tube, SDK_Chimie_Thermocycleur cycler)
    {
        // Lets Readings show this screen even when nobody points at the device; Refresh clears it
        // before each cue.
        inUse = cycler;
        if (IsHeld(tube))
            return IsAt(cycler.Object)
                ? "Let go of the tube."
                : new Cue("Point at a well of the thermocycler.", cycler.Wells);
        if (!cycler.DansLeThermo.Exists(tube.Object.IsWithin))
            return Take(tube);
        // Another tube is in the way only when the step names exactly one solution; with two or
        // more, it may belong there.
        if (cycler.DansLeThermo.Find(each => !tube.Object.IsWithin(each)) is { } other && due.nomDepart is [_])
            return new("Take the other tube out of the thermocycler.", other);
        return cycler.Selected == due.programme ? new($"{Say.Click} the lid to close it.", cycler.joint.Object)
            : cycler.EtatActuel == SDK_Chimie_Thermocycleur.EtatThermo.SelectionEtape
                ? $"{Say.Click} ↓ or ↑ on the thermocycler until “{RichText.Escape(due.programme ?? "")}” is in bold."
            : (Cue)$"{Say.Click} ← on the thermocycler to get back to its list.";
    }
}

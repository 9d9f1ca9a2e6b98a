/*
 * Builds the lab's user interface and wires its buttons to the components that act on them. A
 * builder first creates the component, then makes the widgets, binding their clicks to its methods
 * and storing in its fields the ones it has to update, and at last puts component and widgets
 * under nodes. Menu serves the menu scene, Tutorial the lesson's screen, and Guide the card that
 * tutorial and protocol benches both show. Several of those fields are assigned in the middle of a
 * layout expression, so rearranging a layout can leave one unset.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The lab's menus, and what it says on the screen.</summary>
public static class LabPanels
{
    /// <summary>The holder, and the menu on the front wall.</summary>
    public static SceneObject[] Menu()
    {
        // Both components exist before any widget because the buttons below bind to their methods.
        // The menu's own panels are filled in afterwards, one field at a time.
        var (main, menu) = (
            new SDK_Chimie_Main(),
            new SDK_Chimie_Menu
            {
                List_Tutoriel = ["TutoTubeEssai", LabLessons.Pipette, LabLessons.Cycler, LabLessons.Extraction],
            }
        );
        // A function and not a variable, so that each of the two lists that call it gets a button
        // of its own.
        Button Back() => Button("Retour", "arrow-left").Flat().OnClick(menu.Retour);

        menu.Menu_Principal = Column(
                PrimaryButton("Tutoriels", "graduation-cap").OnClick(menu.Liste_Tutoriel),
                Button("Protocoles", "flask-conical").OnClick(menu.Liste_Protocol),
                Button("Options", "settings").OnClick(menu.OuvrirMenuOption)
            )
            .Named("Menu_Principal")
            .Object;
        menu.Menu_Protocol = Column(
                Button("Préparer une PCR", "dna").OnClick(main.StartProtocol, LabTexts.Pcr),
                Button("Diluer une culture", "flame").OnClick(main.StartProtocol, LabTexts.Dilution),
                Back()
            )
            .Named("Menu_Protocol")
            .Object;
        // Rows count from 0 and captions from 1, so row 2 is named Tutoriel3. The click passes the
        // row on the screen, not a place in List_Tutoriel.
        Button Lesson(int row) =>
            PrimaryButton($"Tutoriel n°{row + 1}", "graduation-cap")
                .Named($"Tutoriel{row + 1}")
                .OnClick<int>(main.StartTutorial, row);
        // The list has four tutorials and the menu three rows, so one is always out of view; the
        // arrows pass -1 or 1 to move through them.
        menu.Menu_Tutoriel = Column(
                Lesson(0),
                Lesson(1),
                Lesson(2),
                Row(
                    Back().Grow(),
                    IconButton("chevron-up", "Tutoriels précédents").OnClick(menu.Actualise_MenuTutoriel, -1),
                    IconButton("chevron-down", "Tutoriels suivants").OnClick(menu.Actualise_MenuTutoriel, 1)
                )
            )
            .Named("Menu_Tutoriel")
            .Object;

        var panel = WorldPanel(
            "Menu",
            380,
            Heading("Laboratoire de chimie").Centered(),
            menu.Menu_Principal,
            menu.Menu_Protocol,
            menu.Menu_Tutoriel
        );
        // Menu_Option gets its object inside this expression, and it is the last of the menu's
        // panels to be set. The wall panel is not a child of the holder: it stands in the scene by
        // itself, 0.12 in front of the wall.
        return
        [
            Node(
                Lab.HolderName,
                main,
                menu,
                Screen("Options", menu.Menu_Option = Options(main, menu).Object).Ordered(3)
            ),
            panel.Metres(2.2f).Object.At(LabRoom.Middle, 2.25f, LabRoom.FrontWall - 0.12f),
        ];
    }

    /// <summary>The screen behind the tutorial's bench.</summary>
    public static SceneObject Tutorial()
    {
        // The loader keeps the text and both buttons. The buttons start inactive, so the learner
        // sees only the instruction until they are switched on.
        var loader = new SDK_Chimie_Tutoriel { FirstProtocol = LabTexts.Pcr };
        loader.Instruction = Text().Sized(16).Named("TutorielInstruction");
        loader.ButtonMenu = Button("Menu principal", "house")
            .Grow()
            .OnClick(loader.MenuPrincipal)
            .Named("ButtonMenu")
            .Inactive()
            .Object;
        loader.ButtonSuivant = PrimaryButton("Tutoriel suivant", "arrow-right")
            .Grow()
            .OnClick(loader.StartTutorial)
            .Named("ButtonSuivant")
            .Inactive()
            .Object;
        var screen = WorldPanel("Lesson", 620, loader.Instruction, Row(loader.ButtonMenu, loader.ButtonSuivant))
            .Metres(1.25f);
        // The pivot is the middle of the panel's foot, so a longer instruction makes it grow
        // upwards and not down over the bench. The foot is at 1.27, which is 0.265 above the
        // tutorial's worktop.
        screen.Pivot = new(0.5f, 1);
        // Its foot is above what a hand holds over the bench, such as a pipette at a tube, so that the words stay whole.
        return Node(
            "MainTutoriel",
            loader,
            screen.Object.With(new ReadingMatter()).At(0.55f, 1.27f, LabRoom.FrontWall - 0.12f).Turned(8, 0, 0)
        );
    }

    /// <summary>The guide's card, with the protocol's warnings under it.</summary>
    public static LabGuide Guide(SDK_Chimie_Protocol? board)
    {
        var arrow = Shape.Cone(0, 0.02f, 0.011f, 8).Above() + Shape.Cylinder(0.004f, 0.012f, 6).Above(0.02f);
        var guide = new LabGuide
        {
            Marker = Thing("Marker", arrow.Paint(Palette.Orange.Glowing)).Shadowless().Inactive(),
        };
        // Title, Task, Advice and Reading are set on the guide while the card is laid out, so the
        // guide has to be created first.
        var card = Panel(
                Row(guide.Title = Quiet().Grow(), Button("Menu du labo", "menu").OnClick(guide.OpenOptions)),
                guide.Task = Strong(),
                guide.Advice = Text().Sized(14).Rich().Inked(Theme.Warning),
                guide.Reading = Quiet().Rich()
            )
            .Gap(4)
            .Padded(14, 10);
        // With a board, this is where its AvertissemmentText is created, so a protocol's board has
        // no warning text from here until Guide has run. Without one, the bar is left out of the
        // column below.
        var warning = Toolbar(Icon("triangle-alert"), board is null ? null : board.AvertissemmentText = Text().Grow())
            .Padded(14, 8)
            .Filled(Theme.DangerFill)
            .Inked(Theme.Danger)
            .Named("AverteTexte")
            .Inactive();
        // Where it hides nothing: a lesson has its screen in the middle, and a protocol its pipettes low on the left.
        var column = board is null
            ? Column(card).Width(290).Anchored(Align.Start, Align.Start).Where(it => it.Offset = new(0, 76))
            : Column(card, warning).Width(440).Anchored(Align.Start, Align.Start).Where(it => it.Offset = new(156, 0));
        // The node is not kept, because the call is made for its effect: it gives the guide its
        // scene object. Returning the guide lets a caller set SterileRack first and then place
        // guide.Object.
        Node("Guide", guide, guide.Marker, Screen("Guide card", column));
        return guide;
    }

    /// <summary>
    /// Tidying the bench binds two actions to one click, the reset and the closing of the dialog.
    /// Cancelling does the same as the button that resumes.
    /// </summary>
    private static Dialog Options(SDK_Chimie_Main main, SDK_Chimie_Menu menu) =>
        Dialog(
                "Menu du labo",
                PrimaryButton("Reprendre", "play").OnClick(menu.FermerMenuOption),
                Button("Ranger la paillasse", "rotate-ccw").OnClick(main.ResetPos).OnClick(menu.FermerMenuOption),
                Button("Retour au menu principal", "house").OnClick(menu.RetourMenuPrincipal),
                DangerButton("Quitter le laboratoire", "log-out").OnClick(main.LeaveLab),
                DangerButton("Quitter Tamlo", "power").OnClick(main.QuitApp)
            )
            .OnCancel(menu.FermerMenuOption)
            .Named("Menu_Option");
}

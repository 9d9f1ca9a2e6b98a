/*
 * Checks how a practical-work protocol written as text is read, shown on a board and compared with
 * what a learner does. Each test gives a LabBench the text of the steps and, where needed, of the
 * colours, objects and programmes, and the bench reads them while it is constructed. The tests
 * then look at the parsed steps, the fault on the board, the placed objects or the answer of
 * Report. The Keywords table serves two tests: one reads its lines whole, the other cuts off their
 * last field.
 */
using System.Globalization;
using Tamlo.Client;

namespace Tamlo.Tests;

public class ProtocolTests
{
    private const string OneStep = "Etape : Un\n-Vortex,A,non";

    /// <summary>
    /// Pairs a protocol line with what Described prints for it: type, temperature, time, speed,
    /// quantity and programme, then the starting names, the new names after "&gt;" and the added
    /// ones after "+". So "-Four,56.5,10,A,w" gives 56.5 degrees, time 10 and A as both start and
    /// result. Every line must hold ",w" as its warning, because another test cuts there.
    /// </summary>
    private static readonly (string Line, string Read)[] Keywords =
    [
        ("-Vortex,A/B,w", "vortex 0 0 0 0  A/B>A/B+"),
        ("-Four,56.5,10,A,w", "four 56.5 10 0 0  A>A+"),
        ("-Centrifugeuse,11000,1,A/B,C/D,1.5/20,w", "centri 0 1 11000 0  A/B>C/D+ C=1.5 D=20"),
        ("-Centrifugeuse,8000,2,A,C,-1,w", "centri 0 2 8000 0  A>C+"),
        ("-Thermocycleur, PCR,A,B,w", "thermo 0 0 0 0  PCR A>B+"),
        ("-Jetter,A,w", "Jetter 0 0 0 0  A>A+"),
        ("-Attacher,A,B,w", "AttacheColonne 0 0 0 0  A>A+B"),
        ("-Separer,A,B,w", "SeparerColonne 0 0 0 0  A>A+B"),
        ("-Pipette,2.5,A,B,C,w", "AjoutDansPipette 0 0 0 2.5  A>C+B"),
        ("-Afficher,Dans le Four,Tube,0.5,A,B,C,w", "AjoutDansTube 0 0 0 0.5  A>C+B shown"),
        ("-Extracteur,200,A,B,C,w,", "AjoutDansColonne 0 0 0 200  A>C+B flame"),
        ("-Tube au Vortex,A,w", "vortex 0 0 0 0  A>A+"),
        ("-Agiter,w", "mixer 0 0 0 0  >+"),
    ];

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Each_keyword_is_read_whatever_the_line_ending_and_the_language(string ending)
    {
        // Under this culture a plain parse would take the dot in "56.5" for a group separator and
        // return 565. The bench reads the text while the culture is set, and the old one is back
        // before anything is compared.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };
        using var lab = new LabBench(
            $"\nEtape : Tout : ignoré\n{string.Join("\n\n", Keywords.Select(each => each.Line))}",
            ending: ending
        );
        CultureInfo.CurrentCulture = culture;

        var read = lab.Board.Protocole_TP[1].Values;
        Assert.Equal(Keywords.Select(each => each.Read), read.Select(Described));
        Assert.All(read, etape => Assert.Equal("w", etape.avertissement));
        // The title stops at the second colon, and only the sub-step marked as shown gets a line
        // on the board.
        Assert.Equal("Etape n°1 : Tout \n        -Dans le Four\n\n", lab.Board.ProtocolText.Text);

        // Formats numbers invariantly, so the expected strings hold on a machine with any
        // language. Missing name arrays print as nothing, which is why "-Agiter,w" ends in ">+".
        static string Described(Etape it) =>
            FormattableString.Invariant(
                $"{it.type_etape} {it.temperature} {it.temps} {it.tour_minute} {it.quantiter} {it.programme} "
            )
            + $"{string.Join('/', it.nomDepart ?? [])}>{string.Join('/', it.nomNouveau ?? [])}+{string.Join('/', it.nomArrive ?? [])}"
            + string.Concat(
                it.correspondanceliquide?.Select(each => FormattableString.Invariant($" {each.Key}={each.Value}")) ?? []
            )
            + (it.visible ? " shown" : "")
            + (it.checkBec ? " flame" : "");
    }

    /// <summary>
    /// Line numbers count the whole text, blank lines included: the blank line in the second row
    /// moves its fault from 3 to 4. The centrifuge row gives one volume for two new tubes, so the
    /// second is read as an empty number.
    /// </summary>
    [Theory]
    [InlineData("Etape : Un\n-Afficher,texte", "", "", "Ligne 3 : il manque le champ n°3")]
    [InlineData("Etape : Un\n\n-Tube,vingt,A,B,C,w", "", "", "Ligne 4 : « vingt » n'est pas un nombre")]
    [InlineData("Etape : Un\n-Centrifugeuse,1,1,A/B,C/D,5,w", "", "", "Ligne 3 : «  » n'est pas un nombre")]
    [InlineData("Etape sans titre\n-Vortex,A,w", "", "", "Ligne 2 : il manque les deux-points")]
    [InlineData("Etape : Vide", "", "", "Ligne 2 : cette étape n'a aucune sous-étape")]
    [InlineData(OneStep + "\nbavardage", "", "", "Ligne 4 : une ligne « Etape » est attendue")]
    [InlineData(OneStep, "Couleur,A,Mauve", "", "Ligne 5 : « Mauve » est inconnu")]
    [InlineData(OneStep, "Couleur,A,Marron\nCouleur,A,Marron", "", "Ligne 6 : la couleur de « A » est déjà déclarée")]
    [InlineData(OneStep, "", "Pipette,Jaune\nPipette,Rose", "Ligne 8 : « Rose » est inconnu")]
    [InlineData(OneStep, "", "solution,seau,A,A,5", "Ligne 7 : « seau » est inconnu")]
    [InlineData(OneStep, "", "generateurObjet,gant", "Ligne 7 : l'objet « gant » n'existe pas")]
    [InlineData(
        OneStep,
        "",
        "Thermocycleur,Liste",
        "Ligne 7 : dans « Liste », ligne 2, le programme « A » existe déjà"
    )]
    public void A_faulty_protocol_says_where_and_why_on_the_board(
        string steps,
        string colours,
        string objects,
        string reason
    )
    {
        // Windows line endings must neither shift the reported line number nor leave a stray
        // character in the quoted word.
        foreach (var ending in new[] { "\n", "\r\n" })
        {
            using var lab = new LabBench(steps, objects, colours, ending, programmes: "Programme:A\nProgramme:A");
            Assert.True(lab.Sees(reason), string.Join('|', lab.Texts));
            // A board with a fault accepts no action, not even the one that the steps ask for.
            Assert.False(lab.Report(Etape.Of(TypeAction.vortex, "A")));
        }
    }

    [Fact]
    public void A_sub_step_without_its_last_field_is_a_fault_for_every_keyword()
    {
        foreach (var (line, _) in Keywords)
        {
            // Cutting at the last ",w" also removes the trailing comma of the "Extracteur" line,
            // so the warning field is truly absent.
            using var lab = new LabBench($"Etape : Un\n{line[..line.LastIndexOf(",w")]}");
            Assert.StartsWith("Ligne 3 : il manque le champ", lab.Board.Fault);
        }
    }

    [Fact]
    public void Racks_run_in_rows_of_six_and_a_long_protocol_runs_over_the_page()
    {
        using var lab = new LabBench(
            "Etape : Long" + string.Concat(Enumerable.Repeat("\n-Afficher,x,Vortex,A,w", 21)),
            string.Concat(Enumerable.Repeat("solution,eppendorf15,A,A,10\n", 7))
                + "generateurObjet,embout\ngenerateurObjet,embout"
        );

        // With six to a row, racks[1] is second in the first row and racks[6] opens the next one,
        // 0.08 further back in Z.
        var racks = lab.App.Scenes.Objects.Where(each => each.Name == "portoire").ToArray();
        Near.Equal(new(0.8429f, 1.1262f, 2.4914f), racks[1].Position);
        Near.Equal(new(0.9229f, 1.1262f, 2.4114f), racks[6].Position);
        Near.Equal(new(0.394f, 1.1714f, 2.4687f), lab.All<SDK_Chimie_Generateur>()[1].linkItem!.Position);
        // Twenty-one sub-steps overflow the first page, so the last checkbox hangs under Page2,
        // which isn't live at first.
        var last = lab.Board.AllCheckbox[^1];
        Assert.Equal(("Page2", 700, false), (last.Parent!.Name, last.LocalPosition.Y, last.IsLive));
    }

    /// <summary>
    /// The protocol asks for A/B. Reporting A alone or B/A is accepted, since each name is included
    /// and order is free. C isn't included, B as an added name isn't expected, and a volume of
    /// 0.000001 already differs from 0.
    /// </summary>
    [Theory]
    [InlineData("A", "", 0, true)]
    [InlineData("B/A", "", 0, true)]
    [InlineData("A/C", "", 0, false)]
    [InlineData("A", "B", 0, false)]
    [InlineData("A/B", "", 0.000001f, false)]
    public void Names_match_by_inclusion_and_volumes_exactly(string names, string others, float volume, bool isAccepted)
    {
        using var lab = new LabBench("Etape : Un\n-Vortex,A/B,secouez");

        Assert.Equal(isAccepted, lab.Report(Etape.Of(TypeAction.vortex, names, others, volume)));
        // The warning appears only for a refused action, and it must be gone after 15.1 seconds.
        Assert.Equal(!isAccepted, lab.Sees("Attention secouez"));
        lab.Pass(15.1f);
        Assert.False(lab.Sees("Attention"));
    }
}

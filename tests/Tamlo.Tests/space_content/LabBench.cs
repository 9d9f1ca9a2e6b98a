/*
 * Sets up a lab protocol from text given by a test and runs it on the real board without a user.
 * The constructor builds the protocol text, puts it on a resource shelf and starts the board;
 * tests then drive the instruments through the helpers, which call their handlers directly instead
 * of moving things about.
 */
using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

/// <summary>The real board and templates, with a protocol of the test's own and nobody at the bench.</summary>
internal sealed class LabBench : Rig
{
    /// <summary>
    /// Built once and cloned for each bench, so no test changes another's templates.
    /// </summary>
    private static readonly SceneObject Shelf = Node("Shelf", LabTemplates.Shelf());

    public LabBench(
        string steps,
        string objects = "",
        string colours = "",
        string ending = "\n",
        string programmes = ""
    )
    {
        this.WithServices();
        var text = $"Titre\n{steps}\nGenCaracteristiques\n{colours}\nGenObjets\n{objects}\n";
        Add(Shelf.Clone());
        Add(
            new ResourceShelf
            {
                Texts =
                {
                    ["Essai"] = text.ReplaceLineEndings(ending),
                    ["Liste"] = programmes.ReplaceLineEndings(ending),
                },
            }
        );
        Board = LabSheet.Protocol();
        Add(Screen("Warnings", Row(Board.AvertissemmentText = Text())).Object);
        Add(Board.Object);
        // Run finds the text by its name, so the shelf holding it must be added before.
        Do(() => Board.Run("Essai"));
        Step(2);
    }

    public SDK_Chimie_Protocol Board { get; }

    public T[] All<T>()
        where T : class => [.. App.Scenes.All<T>()];

    public bool Report(Etape action) => Do(() => Lab.Report(Board.Object, action));

    public void Fit(SDK_Chimie_PipetteAction pipette)
    {
        var tip = Do(() => ResourceShelf.Template("Prefab/embout")!.Instantiate(default, Quaternion.Identity));
        Do(() => pipette.Set_Embout(tip.Children[0], pipette.Object.Require<Collider>()));
    }

    /// <summary>
    /// Hands the pipette a made-up contact with the tube's collider; one call is one plunge.
    /// </summary>
    public void Plunge(SDK_Chimie_PipetteAction pipette, SDK_Chimie_Tubeessai tube) =>
        Do(() => pipette.Colliderinteverre(new(tube.Object.Root.Require<Collider>(), default, default, 0)));
}

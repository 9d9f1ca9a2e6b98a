/*
 * Decides which placed objects a row may act on and what its additional dropdown holds.
 * ListTargets collects the objects under the scene's parents, offers those that Suits accepts, and
 * shows or hides the fields by kind. The dropdowns carry only ids, so ChosenIn turns a choice back
 * into an object by searching Targetobjects. The rows share that list, so an object placed later
 * is not found until some row is listed again.
 */
namespace Tamlo.Client;

// Which placed objects a row offers, by its kind.
public sealed partial class TamloTriggerEventsUiManager
{
    /// <summary>
    /// Must match no object's objectApiID, so that ChosenIn gives null for the choice None.
    /// </summary>
    private const string NoParentId = "-8984";

    /// <summary>Every placed object as of the last list, in which the chosen ids are looked up.</summary>
    private List<RuntimeMadeObject> Targetobjects = [];

    /// <param name="onlyAdditionalRefresh">The target choice stays as it is.</param>
    public void ListTargets(TamloEventListUI row, bool onlyAdditionalRefresh)
    {
        Targetobjects = GetListOfObjects();
        if (!onlyAdditionalRefresh)
            Offer(row.targeteventsdropdown, Targetobjects.Where(placed => Suits(row, placed.Object)).Select(Option));

        // Comes after the targets, since the animations offered are those of the chosen target.
        Offer(row.AdditionalField, AdditionalOptions(row));
        row.AdditionalFieldText.Text = row.IsEventChangeParent ? "Parent" : "Animation";
        row.ShowAdditionalField(row.IsEventChangeParent || row.IsEventAnimation);
        // Must follow ShowAdditionalField, which hides the value too when it hides its own field,
        // as it does for a counter row.
        row.ShowValueField(row.HasValue);
    }

    /// <summary>
    /// Inactive objects are included, so hidden ones can be targets too. Without a scene maker the
    /// list is empty.
    /// </summary>
    private static List<RuntimeMadeObject> GetListOfObjects() =>
        SceneMaker.Instance is { } maker
            ?
            [
                .. new[]
                {
                    maker.documentParent,
                    maker.environementParent,
                    maker.charachterParent,
                    maker.lightParent,
                    maker.cameraParent,
                    maker.textParent,
                    maker.contentParent,
                    maker.InvisibleParent,
                }.SelectMany(parent => parent.AllInTree<RuntimeMadeObject>(includeInactive: true)),
            ]
            : [];

    /// <summary>
    /// A kind that works on a component is offered only objects that have it, and an animation kind
    /// only those with at least one animation; other kinds take any object.
    /// </summary>
    private static bool Suits(TamloEventListUI row, SceneObject target) =>
        row switch
        {
            { IsEventSpeaker: true } => target.Get<SpeakerSystem>() is not null,
            { IsEventAnimation: true } or { IsEventOtherAnimations: true } => AnimationsOf(target) is not [],
            { HasValue: true } => target.Get<CounterVariable>() is not null,
            { IsEventDice: true } => target.Get<DiceRoller>() is not null,
            _ => true,
        };

    private static List<CustomAnimation> AnimationsOf(SceneObject? target) =>
        target?.Get<AnimationSystem>()?.animations ?? [];

    private static CustomOptionData Option(string text, string id) => new() { Text = text, id = id };

    private static CustomOptionData Option(RuntimeMadeObject placed) =>
        Option(placed.Object.Name, placed.objectApiID ?? "");

    private static void Offer(CustomTextDropdown choice, IEnumerable<CustomOptionData> options)
    {
        choice.ClearOptions();
        choice.AddOptions(options);
        choice.Object.Get<TextDropdownSearch>()?.UpdateOrginalOptions();
    }

    /// <summary>
    /// An animation's name serves as its id too, because an event stores the animation by name and
    /// FillRow looks it up by that.
    /// </summary>
    private IEnumerable<CustomOptionData> AdditionalOptions(TamloEventListUI row) =>
        row switch
        {
            { IsEventChangeParent: true } => [Option("None", NoParentId), .. Targetobjects.Select(Option)],
            { IsEventAnimation: true } => AnimationsOf(ChosenIn(row.targeteventsdropdown)?.Object)
                .Select(animation => Option(animation.animationName, animation.animationName)),
            _ => [],
        };

    /// <summary>
    /// Gives a position in Targetobjects, not an id. No match gives -1, which ChosenIn turns into
    /// null.
    /// </summary>
    private int getIdInTargetsList(string apiId) => Targetobjects.FindIndex(placed => placed.objectApiID == apiId);

    /// <returns>Null if nothing is chosen, or if it has gone or changed its identity since the list was made.</returns>
    private RuntimeMadeObject? ChosenIn(CustomTextDropdown choice) =>
        Targetobjects.ElementAtOrDefault(getIdInTargetsList(choice.GetSelectedId())).OrNull();
}

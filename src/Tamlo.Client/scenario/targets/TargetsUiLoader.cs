/*
 * Fills a panel once with the targets that a remote call delivers as JSON texts. For each target,
 * loadMenu has AddRow copy the two templates into a heading and a time row, then three rows per
 * step, so a target with two steps takes 2 + 2 * 3 = 8 rows.
 */
namespace Tamlo.Client;

/// <summary>Lists the learning targets that an administrator has sent to the room.</summary>
public sealed class TargetsUiLoader : Component
{
    public TargetElement titleTemplate = null!;
    public TargetElement normalObjectTemplate = null!;
    public SceneObject spawnContent = null!;
    public SceneObject Panel = null!;

    /// <summary>Hides the panel and brings it back, once there are targets.</summary>
    public SceneObject PanelButton = null!;

    public static TargetsUiLoader? Instance => Slot.Of<TargetsUiLoader>();

    public bool loadedBefore { get; private set; }

    [RemoteCall(Rights.Administrator)]
    public void loadMenu(string[] jsons)
    {
        // Rows are only added, so a second call would list targets twice. The flag is set before
        // parsing, and even an empty array uses up the one load.
        if (loadedBefore)
            return;
        loadedBefore = Panel.Active = PanelButton.Active = true;
        foreach (var target in TargetsCreator.getListOfTargetsFromJsoNString(jsons))
        {
            AddRow(titleTemplate, $"Target: {target.title}");
            AddRow(normalObjectTemplate, $"Time: {Target.TimeText(target.time)} Minutes");
            foreach (var (index, step) in TargetsCreator.getStepsFromJson(target.steps).Index())
            {
                AddRow(titleTemplate, $"Step{index + 1}: {step.title}");
                AddRow(normalObjectTemplate, $"Description: {step.description}");
                AddRow(normalObjectTemplate, $"Estimated time: {Target.TimeText(step.estimatedTime)} Minutes");
            }
        }
    }

    public void TogglePanel() => Panel.Active = !Panel.Active;

    protected override void OnCreate() => Slot.Claim(this);

    /// <summary>
    /// The template has to carry a TargetElement, through which the copy's text is set.
    /// </summary>
    private void AddRow(TargetElement template, string text) =>
        template.Object.Instantiate(spawnContent).Require<TargetElement>().myText.Text = text;
}

/// <summary>A row of the list of targets.</summary>
public sealed class TargetElement : Component
{
    public Label myText = null!;
}

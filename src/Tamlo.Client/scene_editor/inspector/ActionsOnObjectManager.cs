/*
 * Opens, fills and closes the panel that edits the object selected with the gizmo. ActivateUI
 * starts to follow the selection, looks up its optional parts, shows the sections that apply and
 * calls Refresh. From then on the object's Changed signal calls Refresh, while OnFrame watches the
 * pose and the playback. DisableUI stops following at once, but the panel closes in a routine,
 * after a delay, which a new opening stops. Edits travel the other way, as remote calls through
 * Send, SendNumber and SendColor.
 */
using System.Globalization;

namespace Tamlo.Client;

/// <summary>
/// The inspector. Its controls send remote calls, and are filled only from the object that it shows, silently: so
/// filling them never sends anything.
/// </summary>
public sealed partial class ActionsOnObjectManager : Component
{
    private const float MessageTime = 3.5f;
    private const float PartsKeptFor = 1.1f;

    /// <summary>The tab that holds the modify section.</summary>
    public Tab initTab = null!;
    public SceneObject ModifyUI = null!;

    /// <summary>Clone and delete.</summary>
    public SceneObject ActionsUI = null!;
    public Widget canvasGroup = null!;
    public Label objectTitleText = null!;
    public StatusLine ErrorMsg = null!;

    /// <summary>Says what was done when that has closed the panel. Its parent is shown meanwhile.</summary>
    public StatusLine LastMessage = null!;

    public SceneObject? animationSystemUI;
    public SceneObject? enableAnimationBtn;
    public SceneObject? TasksMenu;

    /// <summary>
    /// Null when nothing is followed, which turns Refresh and OnFrame into no-ops. Change it
    /// through Follow, which moves the Changed subscription along with it.
    /// </summary>
    private RuntimeMadeObject? shown;
    private Routine? closing;

    public static ActionsOnObjectManager? Instance => Slot.Of<ActionsOnObjectManager>();

    /// <summary>It is open, or another editor has the screen.</summary>
    [Transient]
    public bool isActive { get; set; }

    public bool canClickObjects { get; private set; } = true;

    /// <summary>It has opened, on the selection.</summary>
    public Signal<RuntimeMadeObject> Opened { get; } = new();

    private static RuntimeMadeObject? Selection => TransformGizmo.Instance?.Selection;

    public void ActivateUI()
    {
        if (Selection is not { } selection)
            return;
        // A close that is still waiting would otherwise hide the sections of this new opening and
        // null the parts looked up below.
        closing?.Stop();
        // Has to precede Refresh, which returns at once while shown is null.
        Follow(selection);
        (isActive, canClickObjects, canvasGroup.Interactable, ActionsUI.Active) = (true, false, true, true);
        SetAnimationUiActive(false);
        SetTasksUiActive(false);
        initTab.setTabActive(true);
        SetModifyUiActiveOnly(true);
        ModifyUI.GetInTree<ScrollList>()?.ScrollToStart();
        ErrorMsg.Clear();
        nameChangeField.SetSilently("");
        tag.SetSilently(selection.Object.Get<ObjectNetworkTagger>()?.myTag);

        (speaker, light) = (selection.Object.Get<SpeakerSystem>(), selection.Object.Get<LightSystem>());
        textSystem = selection.Object.Get<TextSystem>();
        colorsHeardAtOpening = textSystem?.ColorsHeard ?? 0;
        pdf = selection.Object.Get<PDFPresenterNetworkSync>();
        SetAnimationBtnActive(selection.Object.Get<AnimationSystem>() is not null);
        setSpeakerUiActive(speaker is not null);
        SetLightUIActive(light is not null);
        SetTextUIActive(textSystem is not null);
        SetSlidesUiActive(pdf is not null);
        Refresh();
        drawLine();
        Opened.Raise(selection);
    }

    /// <summary>
    /// Changes to the object stop reaching the controls right away, and the panel takes no input
    /// during the delay. isActive and canClickObjects change only once the delay is over. A second
    /// call starts the wait again.
    /// </summary>
    public void DisableUI(float delay)
    {
        Follow(null);
        canvasGroup.Interactable = false;
        closing?.Stop();
        closing = Run(Close(delay));
    }

    public void SetModifyUiActive(bool _) => ActivateUI();

    public void SetModifyUiActiveOnly(bool show) => ModifyUI.Active = show;

    public void SetAnimationBtnActive(bool show) => enableAnimationBtn?.Active = show;

    public void SetAnimationUiActive(bool show) => animationSystemUI?.Active = show;

    public void SetTasksUiActive(bool show) => TasksMenu?.Active = show;

    /// <summary>
    /// Without a selection the label is given its own text, so the last title stays.
    /// </summary>
    public void SetEditedObjectTile() => objectTitleText.Text = Selection?.Object.Name ?? objectTitleText.Text;

    public void drawLine()
    {
        if (Selection is { } selection)
            LineRendererManager.Instance?.DrawTo(selection.View);
    }

    public void unselectObject() => TransformGizmo.Instance?.ClearTargets(true);

    public void showMessage(string text, bool isError)
    {
        // DisableUI clears shown before its delay begins, so a message that follows it already
        // goes to LastMessage. One that came before it is in ErrorMsg, and goes when the panel
        // closes.
        var line = shown is null ? LastMessage : ErrorMsg;
        LastMessage.Object.Parent!.Active = shown is null;
        if (isError)
            line.ShowError(text);
        else
            line.ShowSuccess(text, MessageTime);
    }

    /// <summary>Brings every control in line with the shown object, but for the one being typed in or dragged.</summary>
    public void Refresh()
    {
        if (shown is null)
            return;
        SetEditedObjectTile();
        UpdateTransformFieldsValues();
        UpdateToggles(shown, onStart: true);
        SetSpeakerFields();
        SetTextFields();
        if (light is not null)
            SetLightFields(light);
    }

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnFrame()
    {
        if (shown is null)
            return;
        if (shown.Object.PoseVersion != shownPose)
            UpdateTransformFieldsValues();
        ShowPlayback();
    }

    private static void Fill(TextField field, string text)
    {
        // Leaves both the half-typed text and its invalid mark alone until the field loses focus
        // and is filled again.
        if (field.HasFocus)
            return;
        field.SetSilently(text);
        field.IsInvalid = false;
    }

    // Adding zero turns a negative zero into a plain one.
    private static void Fill(TextField field, float number) =>
        Fill(field, (MathF.Round(number, 3) + 0).ToString("0.###", CultureInfo.InvariantCulture));

    private static void Fill(TextField field, Color color) => Fill(field, color.ToHtml(withAlpha: true));

    /// <summary>As the only one of its name that a late joiner will get.</summary>
    private static void Send<T>(NetworkComponent part, Action<T> call, T value) =>
        part.View.Call(To.Latest, call, value);

    private static void SendNumber(NetworkComponent part, Action<float> call, TextField field)
    {
        // Text that does not read as a number sends nothing.
        if (NumberText.Read(field.Text) is { } number)
            Send(part, call, number);
    }

    private static void SendColor(NetworkComponent part, Action<string> call, TextField field)
    {
        // The parse is only a check: what travels is the text as typed, not the parsed colour.
        if (Color.TryParseHtml(field.Text, out _))
            Send(part, call, field.Text);
    }

    private void Follow(RuntimeMadeObject? placed)
    {
        // Unsubscribes while shown still names the old object. Following the same object again
        // therefore leaves one subscription, not two.
        shown?.Changed.Remove(Refresh);
        shown = placed;
        shown?.Changed.Add(Refresh);
    }

    private IEnumerable<Wait> Close(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        (isActive, canClickObjects, canvasGroup.Interactable) = (false, true, true);
        ActionsUI.Active = speakerUI.Active = slidesUI.Active = lightUI.Active = textUI.Active = false;
        ErrorMsg.Clear();
        // The parts outlive their sections by this long: after DisableUI(2) they are dropped about
        // 3.1 seconds later, 2 + 1.1, unless a new opening stops the routine first.
        yield return Wait.Seconds(PartsKeptFor);
        (speaker, light, textSystem) = (null, null, null);
    }
}

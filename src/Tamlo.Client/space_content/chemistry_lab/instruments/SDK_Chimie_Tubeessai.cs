/*
 * Opens and closes the tube's cap for the hand that holds it and, by the cap, decides which
 * gesture is watched. Grab events set lastHand and selected, and a button press reaches ShowCap
 * only through ToggleIfIn and CheckSelectionAndOpen, which check one each. Each frame a closed
 * tube goes to WatchMixing, and an open one to WatchPouring unless it has just been emptied. The
 * cap's state is kept in the two child objects, of which ShowCap leaves one active.
 */
namespace Tamlo.Client;

/// <summary>A test tube, whose mouth is towards its object's -Z. Its first two children are its cap, closed and open.</summary>
public sealed partial class SDK_Chimie_Tubeessai : LabPart
{
    /// <summary>Whether it starts open.</summary>
    public bool isOpen;

    /// <summary>By default the one above it.</summary>
    public SDK_ObjectControl? GrabInteractable;

    /// <summary>What is written on its rack.</summary>
    public string Label = "";

    public SceneObject Close => Object.Children[0];
    public SceneObject Open => Object.Children[1];
    public bool selected { get; private set; }
    public SDK_ObjectControl.Hand lastHand { get; private set; }
    public InputAction? rightInput { get; private set; }
    public InputAction? leftInput { get; private set; }
    public InputAction? pcInput { get; private set; }

    public SceneObject? portoire { get; private set; }

    /// <summary>It should be kept by the flame while it is away from its rack.</summary>
    public bool needSC { get; private set; }

    /// <summary>For how long it has not been, counted in rounds of five seconds.</summary>
    public float timerNeedSC { get; private set; }

    public SDK_Chimie_Wobble Liquid => field ??= Object.GetInTree<SDK_Chimie_Wobble>(includeInactive: true)!;

    public void OnGrabObject((SceneObject Object, SDK_ObjectControl.Hand Hand) grab) =>
        (lastHand, selected) = (grab.Hand, true);

    /// <summary>
    /// None matches no button listener, so a released tube ignores them all.
    /// </summary>
    public void OnReleaseObject((SceneObject Object, SDK_ObjectControl.Hand Hand) grab) =>
        (lastHand, selected) = (SDK_ObjectControl.Hand.None, false);

    public void CheckSelectionAndOpen()
    {
        if (selected)
            OuvrirOuFermerBouchon();
    }

    public void OuvrirOuFermerBouchon() => ShowCap(open: IsClose());

    public void OuvrirBouchon() => ShowCap(open: true);

    public void FermerBouchon() => ShowCap(open: false);

    public bool IsClose() => Close.Active;

    public void setPortoire(SceneObject portoire) => this.portoire = portoire;

    public void activateSC() => needSC = true;

    /// <summary>Moving this part would take it out of the object that is grabbed, which has a saver of its own.</summary>
    public override void ResetPos() { }

    public void melangeInMain(Etape etape) => Liquid.Become(etape.NewNameOf(Liquid.solution_name));

    /// <summary>
    /// The listeners are added here and taken off in OnDisable, so a tube that is disabled and
    /// enabled again answers a press once, not twice.
    /// </summary>
    protected override void OnEnable()
    {
        GrabInteractable ??= Object.GetInParents<SDK_ObjectControl>();
        GrabInteractable?.onGrabObject.Add(OnGrabObject);
        GrabInteractable?.onReleaseObject.Add(OnReleaseObject);
        rightInput = ListenToHand("XRRightHand", OnRightButton);
        leftInput = ListenToHand("XRLeftHand", OnLeftButton);
        pcInput = SDK_MainMethods.GetAction("Keyboard", "O");
        pcInput?.Performed.Add(OnKey);
    }

    protected override void OnDisable()
    {
        GrabInteractable?.onGrabObject.Remove(OnGrabObject);
        GrabInteractable?.onReleaseObject.Remove(OnReleaseObject);
        rightInput?.Performed.Remove(OnRightButton);
        leftInput?.Performed.Remove(OnLeftButton);
        pcInput?.Performed.Remove(OnKey);
    }

    protected override void OnStart()
    {
        savePos();
        // isOpen counts only here; later changes go through ShowCap and leave it as it was.
        ShowCap(isOpen);
    }

    protected override void OnFrame()
    {
        // Counts on with the cap shut too. SendEventJetteProtocole sets it to 0.5, which keeps an
        // open tube from being poured out again for half a second.
        timerJetterEvent -= Clock.Delta;
        if (IsClose())
            WatchMixing();
        else if (timerJetterEvent < 0)
            WatchPouring();
        if (needSC)
            WatchHeat();
    }

    private InputAction? ListenToHand(string map, Action<Vector2> listener)
    {
        // Without that action the property stays null, and OnDisable then has nothing to take off.
        if (SDK_MainMethods.GetAction(map, "PrimaryButton") is not { } button)
            return null;
        Log.Info("Performing event");
        button.Performed.Add(listener);
        Log.Info("performed event");
        return button;
    }

    private void OnRightButton(Vector2 _)
    {
        const string Line = "performed event 2 ";
        Log.Info(Line);
        if (lastHand == SDK_ObjectControl.Hand.RightHand)
            Log.Info(Line);
        ToggleIfIn(SDK_ObjectControl.Hand.RightHand);
    }

    private void OnLeftButton(Vector2 _) => ToggleIfIn(SDK_ObjectControl.Hand.LeftHand);

    private void OnKey(Vector2 _) => ToggleIfIn(SDK_ObjectControl.Hand.PC);

    private void ToggleIfIn(SDK_ObjectControl.Hand hand)
    {
        if (lastHand == hand)
            CheckSelectionAndOpen();
    }

    private void ShowCap(bool open) => (Open.Active, Close.Active) = (open, !open);

    private void WatchHeat()
    {
        // Without a rack the tube never counts as exposed. Without a receiver the null is not
        // true, so the distance alone decides.
        var isExposed =
            portoire is { } rack
            && Vector3.Distance(rack.Position, Object.Position) > 10
            && Lab.Receiver?.checkInSC(Object) != true;
        // The count climbs just past 5 and then starts again from 0, as it also does once the tube
        // is no longer exposed: 4.99 and a frame of 0.02 give 5.01, and the next frame gives 0.
        timerNeedSC = isExposed && timerNeedSC <= 5 ? timerNeedSC + Clock.Delta : 0;
    }
}

namespace Tamlo.Engine;

/// <summary>The keyboard for those who have none: it floats in the world, or rests at the foot of the screen.</summary>
public sealed class VirtualKeyboard : Component
{
    private const float IdleTime = 30;

    /// <summary>On an object below this one.</summary>
    public Canvas Panel = null!;
    public DrawnKeys Keys = null!;

    /// <summary>Repeats the target's text above the keys.</summary>
    public TextField Preview = null!;

    private double usedAt;

    /// <summary>The dialog that was last laid out clear of the keys.</summary>
    private Dialog? clearedDialog;

    public static VirtualKeyboard? Instance => Slot.Of<VirtualKeyboard>();

    [Transient]
    public TextField? Target { get; set; }

    [Transient]
    public bool ClosesWhenIdle { get; set; }

    public Signal Closed { get; } = new();
    public bool IsOpen => Panel.Object.Active;

    /// <summary>Opens it on the screen.</summary>
    public void Present(string text, bool numbers)
    {
        Preview.SetSilently(text);
        Keys.Show(numbers ? Keys.Numbers : Keys.Letters);
        (Panel.InWorld, Panel.Object.Active, usedAt) = (false, true, Clock.Time);
        KeepDialogClear();
    }

    /// <summary>Moves it into the world, turned to the viewer.</summary>
    public void PlaceAt(Vector3 position)
    {
        (Panel.InWorld, Panel.Object.Position) = (true, position);
        if (App.Stage.MainCamera is { } viewer)
            Panel.Object.Rotation = Angles.Looking(position - viewer.Object.Position);
        KeepDialogClear();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        Panel.Object.Active = false;
        Closed.Raise();
    }

    /// <summary>Where the keys are on the screen, when they type into a field of this dialog.</summary>
    internal Rect? AreaBeside(Dialog dialog)
    {
        if (dialog != clearedDialog)
            return null;
        if (IsOpen)
            Panel.LayOut();
        return Panel.Area;
    }

    protected override void OnCreate()
    {
        Slot.Take(this);
        Keys.InputReceived.Add(Type);
        Keys.FunctionPressed.Add(OnFunction);
    }

    protected internal override void OnFrame()
    {
        if (IsOpen && ClosesWhenIdle && Clock.Time - usedAt > IdleTime)
            Close();
        KeepDialogClear();
    }

    private Dialog? DialogOfTarget()
    {
        if (!IsOpen || Panel.InWorld || Target.OrNull() is not { Object: var field })
            return null;
        for (var at = field; at is not null; at = at.Parent)
            if (at.Get<Dialog>() is { } dialog)
                return dialog;
        return null;
    }

    /// <summary>A dialog centred on the screen would have its buttons under the keys, so it moves aside while they are up.</summary>
    private void KeepDialogClear()
    {
        var dialog = DialogOfTarget();
        // A press that takes the focus from the field would otherwise move its button away before the release.
        if (dialog == clearedDialog || (dialog is null && App.Ui.Pointers.Any(pointer => pointer.Pressed is not null)))
            return;
        clearedDialog.OrNull()?.Rearrange();
        dialog?.Rearrange();
        clearedDialog = dialog;
    }

    private void Type(string input)
    {
        usedAt = Clock.Time;
        Target.OrNull()?.TakeInput(input);
    }

    private void OnFunction(KeyFunction function)
    {
        usedAt = Clock.Time;
        if (function == KeyFunction.Close)
            Close();
    }
}

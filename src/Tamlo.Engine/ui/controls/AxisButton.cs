namespace Tamlo.Engine;

/// <summary>Holds one of the <see cref="Axes"/> at a value while the button on its object is pressed.</summary>
public sealed class AxisButton : Component
{
    public string Axis = "";
    public float Value = 1;

    protected override void OnCreate()
    {
        Object.Require<Button>().Pressed.Add(this, () => Hold(Value));
        Object.Require<Button>().Released.Add(this, () => Hold(0));
    }

    protected override void OnDisable() => Hold(0);

    private void Hold(float value) => Axes.OnScreen(Axis).In(App).Drive(new(value, 0));
}

namespace Tamlo.Client;

/// <summary>The keys of vehicles, beside their <see cref="Axes"/>.</summary>
public sealed class VehicleActions
{
    public static VehicleActions Current => Slot.Shared<VehicleActions>();

    public InputAction Board { get; } = Named(nameof(Board)).Bind(Key.F);

    /// <summary>The hook or the weapons.</summary>
    public InputAction Use { get; } = Named(nameof(Use)).Bind(Key.G);

    public InputAction Next { get; } = Named(nameof(Next)).Bind(Key.N);
    public InputAction Collective { get; } =
        Named(nameof(Collective)).Bind(Key.Shift).Bind(Key.Control, -Vector2.UnitX);

    private static InputAction Named(string name) => App.Current.Input.Action("Vehicle", name);
}

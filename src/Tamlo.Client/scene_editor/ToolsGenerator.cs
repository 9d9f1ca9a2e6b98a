namespace Tamlo.Client;

/// <summary>Carries a scene between the web service and its room.</summary>
public sealed partial class ToolsGenerator : Component
{
    public static ToolsGenerator? Instance => Slot.Of<ToolsGenerator>();

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart() => LoadObjects();
}

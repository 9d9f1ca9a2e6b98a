namespace Tamlo.Client;

/// <summary>Marks what the lab's holder puts back when the bench is tidied.</summary>
public sealed class SDK_Chimie_Posesaver : LabPart
{
    // What appears after the holder has saved would otherwise be sent to the origin.
    protected override void OnStart() => savePos();
}

namespace Tamlo.Client;

/// <summary>The label of an exhibit, which opens its picture over the whole screen.</summary>
public sealed class PlaceholderScript : Component
{
    public SceneObject imagePleinEcran = null!;

    public void OnCartelClick()
    {
        imagePleinEcran.Active = true;
        Log.Info("Cartel cliqué !");
    }
}

namespace Tamlo.Client;

/// <summary>Puts an instance of a template under its own object, on this client only.</summary>
public sealed class BundleInstantiator : Component
{
    /// <summary>The template's key, without its extension.</summary>
    public string objectID = "hehe";

    public void SpawnObjectFromBundles() => Run(LoadTemplateFromBundles);

    private async Task LoadTemplateFromBundles()
    {
        try
        {
            using var template = await App.Bundles.LoadTemplate(objectID + NetworkBundleSpawner.TemplateExtension);
            Lifetime.ThrowIfCancellationRequested();
            Log.Error(template.Name);
            Object.AddChild(template.Make());
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }
    }
}

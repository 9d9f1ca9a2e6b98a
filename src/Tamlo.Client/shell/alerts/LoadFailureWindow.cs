namespace Tamlo.Client;

/// <summary>Tells of a load or download that failed with nobody else to hear of it, and offers another try.</summary>
public sealed class LoadFailureWindow : Component
{
    public Dialog Dialog = null!;
    public Label Message = null!;

    private readonly List<LoadFailure> failures = [];

    public void TryAgain()
    {
        Dialog.Hide();
        var retried = failures.ToList();
        failures.Clear();
        retried.ForEach(failure => failure.TryAgain());
    }

    public void Quit() => App.Quit();

    protected override void OnStart() => BundleLoader.Instance.Failed.Add(Show);

    private void Show(LoadFailure failure)
    {
        failures.Add(failure);
        Message.Text = failure.Message;
        Dialog.Show();
    }
}

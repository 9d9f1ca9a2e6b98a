namespace Tamlo.Client;

/// <summary>A timed bar that tells when it is done.</summary>
public sealed class SliderRunTo1Ui : SliderTips
{
    public Signal onCompleteLoading { get; } = new();

    protected override void Complete()
    {
        onCompleteLoading.Raise();
        base.Complete();
    }
}

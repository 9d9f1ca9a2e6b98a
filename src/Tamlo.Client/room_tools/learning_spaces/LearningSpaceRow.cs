namespace Tamlo.Client;

public sealed class LearningSpaceRow : Component
{
    public Label Title = null!;
    public Label Detail = null!;
    public Button ForMe = null!;
    public Button ForAll = null!;
}

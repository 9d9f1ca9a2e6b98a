using System.Text.RegularExpressions;

namespace Tamlo.Client;

public enum CreatorState
{
    AvatarSelection,
    Photo,
    Editor,
    End,
}

/// <summary>Walks the user through making an avatar, and reports the id that spells it out.</summary>
public sealed partial class AvatarCreator : Component
{
    /// <summary>One for each state before the end.</summary>
    public List<SceneObject> Pages = [];
    public ModelPreview Preview = null!;
    public Turntable Turntable = null!;
    public MotionGraph Idle = null!;
    public SceneObject Progress = null!;
    public StatusLine Status = null!;

    /// <summary>The avatar that it opens with.</summary>
    public string Id = "";

    private string? shownId;
    private Model? shownModel;
    private bool isLoading;

    public CreatorState State { get; private set; }

    /// <summary>The one in the preview, once there is one.</summary>
    public SceneObject? CurrentAvatar { get; private set; }

    public Signal<string> AvatarSaved { get; } = new();
    public Signal<(CreatorState Current, CreatorState Old)> StateChanged { get; } = new();

    public void GoTo(CreatorState state)
    {
        var old = State;
        State = state;
        foreach (var (place, page) in Pages.Index())
            page.Active = place == (int)state;
        Turntable.TurnsByItself = state != CreatorState.Editor;
        Status.Clear();
        StateChanged.Raise((state, old));
    }

    public void Restart() => GoTo(CreatorState.AvatarSelection);

    public void Save()
    {
        AvatarSaved.Raise(Id);
        GoTo(CreatorState.End);
    }

    /// <summary>Starts from the avatar at an address, if that is one of ours.</summary>
    public void StartFrom(string address)
    {
        if (IdInAddress().Match(address) is { Success: true } match)
            Id = match.Groups[1].Value;
    }

    public void Set(AvatarTrait first, string values) => Id = With(first, values);

    public bool Has(AvatarTrait first, string values) => Id == With(first, values);

    protected override void OnEnable() => shownId = null;

    /// <summary>One load at a time, so quick clicks skip the looks in between.</summary>
    protected override void OnFrame()
    {
        if (Id != shownId && !isLoading)
            Run(ShowAvatar);
    }

    private string With(AvatarTrait first, string values)
    {
        var traits = Id.Split('-');
        values.Split('-').CopyTo(traits, (int)first);
        return string.Join('-', traits);
    }

    private async Task ShowAvatar()
    {
        shownId = Id;
        Progress.Active = isLoading = true;
        var model = await AvatarLoader.Load(this, $"/avatars/{Id}.glb");
        Progress.Active = isLoading = false;
        if (model is null)
        {
            Status.ShowError("The preview could not be loaded. Check your connection.");
            return;
        }
        CurrentAvatar?.Active = false;
        CurrentAvatar = Preview.Show(model.Template);
        CurrentAvatar.Add(new Animator { Graph = Idle });
        shownModel?.Dispose();
        shownModel = model;
    }

    [GeneratedRegex(@"/((?:[0-9a-f]{1,6}-){7}[0-9a-f]{6})\.glb\z")]
    private static partial Regex IdInAddress();
}

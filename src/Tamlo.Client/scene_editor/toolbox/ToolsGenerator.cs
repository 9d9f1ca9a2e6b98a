namespace Tamlo.Client;

/// <summary>The paged toolbox of things to place. It also carries a scene between the web service and its room.</summary>
public sealed partial class ToolsGenerator : NetworkComponent
{
    /// <summary>Carries a <see cref="ToolBoxBTN"/>.</summary>
    public SceneObject toolUiTemplate = null!;

    // The two toolboxes, and where the entries of each go.
    public SceneObject TPOwnerUI = null!;
    public SceneObject NotTPOwnerUI = null!;
    public SceneObject spawnContentOwner = null!;
    public SceneObject spawnContentNotOwner = null!;

    public Pager pager = null!;
    public int pageSize = 14;
    public List<defaultObj> defaultObjects = [];

    // The names of the icons that stand for a video and a sound.
    public string videoIcon = "video";
    public string AudioIcon = "music";

    public static ToolsGenerator? Instance => Slot.Of<ToolsGenerator>();

    /// <summary>The content of the toolbox that is shown.</summary>
    public SceneObject spawnContent => TPOwnerUI.Active ? spawnContentOwner : spawnContentNotOwner;

    public int currentPage => pager.Page;
    public Button prev => pager.Previous;
    public Button next => pager.Next;

    /// <summary>In the order in which they were added.</summary>
    public List<ToolBoxBTN> ObjectsInSpawnlist { get; } = [];

    public void showOwnerUI(bool isOwner) => (TPOwnerUI.Active, NotTPOwnerUI.Active) = (isOwner, !isOwner);

    public void InitDefaultModels()
    {
        foreach (var (index, each) in defaultObjects.Index())
            GenerateUI($"{index}", false, each.name, ApiConnection.Instance.Domain + each.uniqueId, each.type, null);
    }

    /// <param name="img">The address of its picture, or for a default object its index.</param>
    public void GenerateUI(string? img, bool isnotDefaultObj, string? name, string? link, mytype kind, object? data)
    {
        var entry = toolUiTemplate.Instantiate(spawnContent).Require<ToolBoxBTN>();
        ObjectsInSpawnlist.Add(entry);
        entry.Offer(new(img, name, link, kind, data));

        if (kind is mytype.myvideo or mytype.myaudio)
            entry.myIcon.EmptyIcon = kind is mytype.myvideo ? videoIcon : AudioIcon;
        if (!isnotDefaultObj)
            entry.myIcon.Texture = defaultObjects[int.Parse(img!)].image;
        else if ((kind is mytype.myimage ? link : img) is { Length: > 0 } picture)
            ApiConnection.Instance.getCachedImage(picture, entry.myIcon);
        ActivateElements();
    }

    /// <summary>Removes the first entry that has this link.</summary>
    public void RemoveEntry(string? link)
    {
        if (ObjectsInSpawnlist.Find(each => each.link == link) is not { } entry)
            return;
        ObjectsInSpawnlist.Remove(entry);
        entry.Object.Destroy();
        ActivateElements();
    }

    public void nextPage() => ShowPage(currentPage + 1);

    public void previousPage() => ShowPage(currentPage - 1);

    /// <summary>Brings the shown entries and the paging buttons up to date.</summary>
    public void ActivateElements() => ShowPage(currentPage);

    protected override void OnCreate() => Slot.Claim(this);

    protected override void OnStart()
    {
        if (SceneMaker.Instance is { } maker)
        {
            maker.OwnerChecked.Add(this, () => Open(maker.isOwner));
            maker.ToolOffered.Add(
                this,
                tool => GenerateUI(tool.Image, true, tool.Name, tool.Link, tool.Kind, tool.Record)
            );
            maker.Forgotten.Add(this, NoteDeletion);
            maker.FileFailed.Add(this, _ => ShowFailedFiles(maker));
        }
        if (SceneMaker.Instance is null or { IsOwnerKnown: true })
            Open(SceneMaker.Instance?.isOwner == true);
        LoadObjects();
    }

    private void Open(bool isOwner)
    {
        showOwnerUI(isOwner);
        InitDefaultModels();
    }

    private void ShowPage(int page)
    {
        SceneObject[] entries = [.. spawnContent.Children.Where(entry => !entry.IsDoomed)];
        var shown = pager.Show(new(entries.Length, pageSize), page).ToHashSet();
        foreach (var (index, entry) in entries.Index())
            entry.Active = shown.Contains(index);
    }
}

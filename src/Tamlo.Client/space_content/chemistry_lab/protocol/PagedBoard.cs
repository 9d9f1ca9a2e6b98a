namespace Tamlo.Client;

/// <summary>A board in the hand, with a stack of pages that the stick turns.</summary>
public abstract class PagedBoard : LabPart
{
    /// <summary>How tall a page's text may be when a line of its own is added.</summary>
    protected const float PageHeight = 1480;

    private const float TurnWait = 0.3f;

    /// <summary>The template of a page, with one label of a fixed width. A lesson has no pages.</summary>
    public SceneObject? page;

    public List<SceneObject> AllPage { get; } = [];

    /// <summary>The index of the page that is shown.</summary>
    public int nPageActuelle { get; private set; }

    /// <summary>The text of the page being written.</summary>
    public Label ProtocolText { get; private set; } = null!;

    public bool isSelected { get; private set; }

    /// <summary>Seconds until a page may be turned again.</summary>
    public float timer { get; private set; }

    protected float WrittenHeight => ProtocolText.TextHeightAt(ProtocolText.Width);

    public void selected() => Hold(true);

    public void Unselected() => Hold(false);

    protected override void OnFrame()
    {
        if (!isSelected)
            return;
        timer -= Clock.Delta;
        var side = Lab.Stick.X;
        var wanted = nPageActuelle + Math.Sign(side);
        if (timer > 0 || Math.Abs(side) <= 0.5f || wanted < 0 || wanted >= AllPage.Count)
            return;
        ShowPage(wanted);
        timer = TurnWait;
    }

    protected void AddPage()
    {
        var sheet = page!.Instantiate(Object);
        AllPage.Add(sheet);
        (sheet.Name, sheet.LocalPosition, sheet.LocalEuler) = (
            $"Page{AllPage.Count}",
            new(0, 0.1f, 0),
            new(90, 180, 0)
        );
        ProtocolText = sheet.GetInTree<Label>(includeInactive: true)!;
        ShowPage(AllPage.Count - 1);
    }

    protected void ShowPage(int index)
    {
        nPageActuelle = index;
        foreach (var (each, sheet) in AllPage.Index())
            sheet.Active = each == index;
    }

    /// <summary>Adds to the page, or begins a new one with it if the text would grow too tall.</summary>
    /// <returns>How tall the page's text was before it.</returns>
    protected float Write(string text, float most = PageHeight, string? onNewPage = null)
    {
        var (before, height) = (ProtocolText.Text, WrittenHeight);
        ProtocolText.Text += text;
        if (WrittenHeight <= most)
            return height;
        ProtocolText.Text = before;
        AddPage();
        height = WrittenHeight;
        ProtocolText.Text = onNewPage ?? text;
        return height;
    }

    private void Hold(bool isHeld)
    {
        isSelected = isHeld;
        Object.Get<BoxCollider>()?.Enabled = !isHeld;
    }
}

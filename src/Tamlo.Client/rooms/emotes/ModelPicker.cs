/*
 * Fills a container with one page of tiles, each holding a preview made from a template in
 * modelsList. ShowPage does the work for the first page and for both arrows, and a subclass
 * finishes each tile in Dress.
 */
namespace Tamlo.Client;

/// <summary>Pages of tiles, each with a live preview of a character.</summary>
public abstract class ModelPicker : Component
{
    /// <summary>Templates, each with a <see cref="CharacterAnimator"/>.</summary>
    public List<SceneObject> modelsList = [];

    /// <summary>The template of a tile.</summary>
    public SceneObject background = null!;
    public SceneObject spawnContent = null!;
    public Pager pager = null!;
    public HomeMenuManager homemanager = null!;
    public int pageSize = 4;
    public int page = 1;

    public void onNextPage() => ShowPage(page + 1);

    public void onPreviousPage() => ShowPage(page - 1);

    public void ShowPage(int number)
    {
        spawnContent.DestroyChildren();
        foreach (var index in pager.Show(new(modelsList.Count, pageSize), number))
        {
            var tile = background.Instantiate(spawnContent);
            var character = tile.GetInTree<ModelPreview>()!.Show(modelsList[index]).Require<CharacterAnimator>();
            // The place in the whole list, not on the page, and set before Dress so that a
            // subclass can read it there.
            character.characterID = index;
            Dress(tile, character);
        }
        // Taken from the pager rather than from the number asked for, so the arrows count from the
        // page it reports.
        page = pager.Page;
    }

    protected override void OnStart() => ShowPage(page);

    protected abstract void Dress(SceneObject tile, CharacterAnimator character);
}

/*
 * Builds the library page around one CategoryManager, which handles its searching, paging and
 * switching between categories and models. Category and Model make the tile templates it starts
 * with. Make fills its other fields while laying out the page, so the order of statements counts:
 * a part is stored before a later line places it.
 */
using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The tablet's window onto the model library.</summary>
public static class LibraryPage
{
    /// <param name="free">Opens the window on the free models.</param>
    public static Widget Make(CategoryBtn free)
    {
        var library = new CategoryManager { cateogriesTemplate = Category(), modelsTemplate = Model() };
        // The scroll and its content are one object here, so hiding one hides the other. It starts
        // inactive, which leaves the model list as the visible half of fullWindow.
        library.categoriesScroll = library.categoriesContent = ScrollList("Loading...").InColumns(2).Inactive().Object;
        // The button gets two click handlers: getCategories here, and showCategorieUi with true
        // where the row places it.
        var toCategories = Button("Categories", "layout-grid").OnClick(library.getCategories);
        library.objectsScroll = Column(
                Row(
                    library.searchField = SearchField().Grow().OnChange(library.onUpdateSeachField),
                    toCategories.OnClick(library.showCategorieUi, true)
                ),
                library.categoryTitle = Strong(),
                library.modelsContent = TileList("No model matches.").Object,
                library.showMoreModels = Button("Show more").OnClick(library.onClickShowMore).Inactive().Object
            )
            .Grow()
            .Object;
        library.fullWindow = Column(library.categoriesScroll, library.objectsScroll).Grow().Object;
        return Column(
                library,
                free,
                library.fullWindow,
                library.donwloadMessage = StatusLine(),
                Quiet("Click a model to download it, then add it to your toolbox."),
                library.tempContent = Column().Inactive().Object
            )
            .Named("Library");
    }

    private static SceneObject Category()
    {
        // The spinner must exist before the tile is built, because With reads it from this field
        // to put it over the picture.
        var category = new CategoryBtn { loadingImage = Loading() };
        return Tile(
                category.catImage = Image(aspect: 1.5f).Whole().With(category.loadingImage),
                category.catName = Strong().Lines(1)
            )
            .With(category)
            .OnClick(category.onClickCategory)
            .Object;
    }

    private static SceneObject Model()
    {
        var tile = new ModelsBtn
        {
            modelImage = Image(),
            modelName = Text(),
            loadingImage = Loading(),
        };
        // Both buttons come after the tile because they call its methods. They share one corner
        // and start inactive, so showing both at once would stack them.
        tile.addBtn = Corner(IconButton("plus", "Add to the toolbox").Primary().OnClick(tile.onClickAddBtn));
        tile.removeBtn = Corner(IconButton("minus", "Remove from the toolbox").Danger().OnClick(tile.onClickRemoveBtn));
        return SmallTile(
                tile.modelImage,
                tile.modelName,
                [tile.loadingImage, .. DownloadMarks(tile), tile.addBtn, tile.removeBtn]
            )
            .With(tile)
            .OnClick(tile.OnClickModel)
            .Object;

        static SceneObject Corner(Button button) =>
            button.MinHeight(32).Size(32, 32).Anchored(Align.End, Align.Start, 4).Inactive().Object;
    }

    private static SceneObject Loading() => Spinner().Anchored(Align.Center, Align.Center, 0).Inactive().Object;
}

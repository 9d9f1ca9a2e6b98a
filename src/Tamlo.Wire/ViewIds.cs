namespace Tamlo.Wire;

/// <summary>Each player numbers views in a block of their own. The views of a scene lie above all the blocks.</summary>
public static class ViewIds
{
    public const int PerPlayer = 1 << 16;
    public const int LastPlayer = FirstOfScene / PerPlayer - 1;
    private const int FirstOfScene = 1 << 30;

    public static int Of(int player, int serial) => player * PerPlayer + serial;

    public static int OfScene(uint hash) => FirstOfScene | (int)(hash % FirstOfScene);

    public static bool IsOfScene(int id) => id >= FirstOfScene;

    /// <summary>The player who allocated the id; 0 for a scene's view.</summary>
    public static int Creator(int id) => IsOfScene(id) ? 0 : id / PerPlayer;
}

using System.Text.RegularExpressions;
using Tamlo.Client;

namespace Tamlo.Tests;

// Placing things and saving them, by the tablet.
public sealed partial class Attendee
{
    public ToolsGenerator Toolbox => The<ToolsGenerator>();

    /// <summary>Clicks an entry of the toolbox, on whichever page it is, and waits for its object.</summary>
    public RuntimeMadeObject Spawn(string entry)
    {
        OpenApp("Toolbox").Until(() => Toolbox.ObjectsInSpawnlist.Exists(each => each.Object.Name == entry));
        var tile = Toolbox.ObjectsInSpawnlist.First(each => each.Object.Name == entry).Object;
        while (!tile.Active)
            Click(tile.SiblingIndex < Toolbox.pageSize * Toolbox.currentPage ? "Previous page" : "Next page");
        return PlacedBy(() => Click(tile.Require<Button>()));
    }

    /// <param name="list">"Objects", "Effects" or "Environments".</param>
    public RuntimeMadeObject SpawnBuiltIn(string list, string entry) =>
        PlacedBy(() =>
        {
            Press(Key.B)
                .Click(list)
                .Click(entry)
                .Until(() => !The<ObjectsUIMenu>().isUICanvasActive || Sees("permission"));
            if (Sees("permission"))
                Click(Do(() => CacheSystem.Instance.acceptBtn!));
        });

    /// <returns>What the tablet says of it.</returns>
    public string Save()
    {
        OpenApp("Toolbox").Click(Toolbox.saveSceneBTN).Click("Confirm").Until(() => !Toolbox.isSaving, within: 300);
        return Toolbox.saveStatus.Text;
    }

    /// <summary>All that a save would keep of each object, to the centimetre and the degree.</summary>
    public string[] SceneAsSaved() =>
        Do<string[]>(() => [.. Builder.PlacedObjects.Select(AsSaved).Order(StringComparer.Ordinal)]);

    private static string AsSaved(RuntimeMadeObject placed)
    {
        var at = placed.Object;
        // A save keeps millimetres, so a value is first rounded as it would be read back.
        string Near(Vector3 v, int digits) =>
            $"{Vector3.Round(Vector3.Round(v * 1000) / 1000 * MathF.Pow(10, digits)) + Vector3.Zero}";
        var pose = $"{Near(at.Position, 2)} {Near(at.Forward, 1)} {Near(at.Up, 1)} {Near(at.Scale, 2)}";
        if (placed.IsEnvironment)
            return $"{at.Name} {pose}";

        var record =
            ToolsGenerator.UpdateObjectsData(placed, isClone: false)
            ?? ((SceneElement)placed.objectData!).ShallowCopy();
        record.WritePose(default, default, default);
        (record.Id, record.haveAnimation) = (null, false);
        var animations = string.Join(", ", at.Require<AnimationSystem>().animations.Select(each => each.animationName));
        return $"{record.Name} {pose} {placed.HasFailed} [{animations}] {Regex.Replace(WebJson.Write(record), "http://[^/\"]*", "")}";
    }

    private RuntimeMadeObject PlacedBy(Action act)
    {
        var before = Builder.PlacedObjects.ToHashSet();
        RuntimeMadeObject? Fresh() => Builder.PlacedObjects.Except(before).FirstOrDefault();
        act();
        Until(() => Fresh() is { objectApiID: not null, IsLoading: false });
        return Fresh()!;
    }
}

/*
 * Reads the training save line by line and matches each line to an object in the scene.
 * OnClickLoadAll moves a matched object back through PutBack, and brings back one that is gone
 * through SpawnSceneObject, which then sends its record to the room. Spawning waits for the maker,
 * so the set of returning identities has to outlast a click.
 */
namespace Tamlo.Client;

/// <summary>The button that brings a training save back, for the whole room. It shows only while there is one.</summary>
public sealed class TrainingModeLoading : Component
{
    /// <summary>The identities of the objects on their way back, which a second click must not spawn again.</summary>
    private readonly HashSet<string?> returning = [];

    public static TrainingModeLoading? Instance => Slot.Of<TrainingModeLoading>();

    /// <summary>Null when there is no save. A line that can't be read is passed over.</summary>
    public List<TranningObject>? getListOfObjects()
    {
        try
        {
            var lines = File.ReadLines(TranningObject.FileIn(App));
            // ReadLines reads lazily, so the list is filled inside the try, where an error halfway
            // through the file is caught too.
            return [.. lines.Select(line => WebJson.Read<TranningObject>(line).Record).OfType<TranningObject>()];
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error("Json file not found!!");
            return null;
        }
    }

    public void OnClickLoadAll()
    {
        if (getListOfObjects() is not { } saved || SceneMaker.Instance is not { } maker)
            return;
        Log.Error($"got list of {saved.Count}");
        // Each placed object answers for one line at most. Of two cubes with the same name and no
        // identity, the first line takes one and the second line the other.
        var unclaimed = maker.PlacedObjects.ToList();
        foreach (var line in saved)
        {
            var record = line.ReadRecord();
            if (unclaimed.Find(placed => line.Is(placed, record)) is { } placed)
            {
                unclaimed.Remove(placed);
                PutBack(placed, line);
            }
            else if (!returning.Contains(record?.randomNumber))
                Run(() => SpawnSceneObject(line));
        }
    }

    public async Task SpawnSceneObject(TranningObject saved)
    {
        var record = saved.ReadRecord();
        if (saved.isLocalObject)
            Log.Error($"is local {saved.name}");
        if (saved.Template(record) is not var (key, creationData) || SceneMaker.Instance is not { } maker)
            return;

        var identity = record?.randomNumber;
        // Null stays out of the set, or one line without an identity would hold back the others
        // like it.
        if (identity is not null)
            returning.Add(identity);
        var made = await maker.Place(key, saved.Position, saved.Euler, saved.Scale, creationData);
        if (made?.Get<RuntimeMadeObject>() is { } placed)
        {
            // Texts, lights and cameras take their pose from their record.
            record?.WritePose(made);
            placed.objectData = record;
            // The pose has been written to the record by now, so the JSON that goes out carries
            // it.
            placed.SendRecord(saved.name ?? "", saved.link ?? "", saved.myType ?? "", WebJson.Write(record));
        }
        // Also reached when Place gave no object, so that a later click can try again. Removing
        // null does nothing.
        returning.Remove(identity);
    }

    protected override void OnCreate() => Slot.Claim(this);

    /// <summary>
    /// A save without a single readable line counts as none. The &amp;= only ever hides: a button
    /// that is already inactive stays so.
    /// </summary>
    protected override void OnStart() => Object.Active &= getListOfObjects() is [_, ..];

    private void PutBack(RuntimeMadeObject placed, TranningObject saved)
    {
        var at = placed.Object;
        placed.grabbable?.Drop();
        placed.View.RequestOwnership();
        if (placed.orginalParent is { } group && at.Parent != group)
            placed.SetMyParent(null);
        (at.Position, at.Euler, at.Scale) = (saved.Position, saved.Euler, saved.Scale);
        // A body that was still moving would otherwise carry the object away from its saved pose.
        placed.rb.Velocity = placed.rb.AngularVelocity = default;
        if (saved.name is { } name && name != placed.myName)
            placed.SetNetworkName(name);
        // Only what was shown is saved, except for texts.
        if (!at.Active && placed.mytype != TypeWord.Text)
            placed.SetNetworkActive(true);

        // Pose, name and activity come back for anybody, but the flags below need the rights of an
        // editor. Without a room the test gives null rather than false, and the method goes on.
        if (App.Network.Room?.Me.Rights.Meet(Rights.Editors) == false)
            return;
        // This flag and the next two are sent only where they differ from the save, which spares
        // the room needless calls.
        if (saved.isBoxCollider != placed.isBoxCollider)
            placed.View.Call(To.Latest, placed.RPC_Set_Object_Colliders, saved.isBoxCollider);
        if (saved.isTrigger != placed.isTrigger)
            placed.View.Call(To.Latest, placed.RPC_Set_Object_Trigger, saved.isTrigger);
        if (saved.gravity != placed.HasGravity)
            placed.View.Call(To.Latest, placed.RPC_Set_Object_Gravity, saved.gravity);
    }
}

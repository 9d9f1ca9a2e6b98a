using CsCheck;
using Tamlo.Client;

namespace Tamlo.Tests;

public class SavedScenePropertyTests
{
    private const string Work = "Molecules";

    private static readonly Gen<(Deed Deed, int Which, int Value, Fate[] Fates)> AnyStep = Gen.Select(
        Gen.Enum<Deed>(),
        Gen.Int[0, 29],
        Gen.Int[0, 29],
        Gen.Enum<Fate>().Array[0, 6]
    );

    private enum Deed
    {
        Spawn,
        SpawnBuiltIn,
        SpawnEnvironment,
        Move,
        Rename,
        Flag,
        Animate,
        Clone,
        Delete,
        Load,
        Save,
        SaveAgain,
    }

    [Fact]
    public void Whatever_was_edited_and_however_saves_failed_the_last_good_save_opens_as_the_room_was() =>
        AnyStep.Array[25, 50].Sample(Play, iter: 4, threads: 1);

    private static void Play((Deed Deed, int Which, int Value, Fate[] Fates)[] steps)
    {
        using var school = new School();
        var line = new ShakyLine();
        var teacher = school.SignIn("teacher", adjust: line.Between).Enter(Work);
        teacher.Toolbox.batchSaveSize = 3;
        foreach (var (deed, which, value, fates) in steps)
        {
            if (deed is Deed.Save or Deed.SaveAgain)
                line.Save(teacher, fates);
            else
                teacher.Do(() => Act(teacher, deed, which, value));
            HoldStill(teacher);
        }
        Assert.Null(line.Save(teacher, []));
        var saved = teacher.SceneAsSaved();

        teacher.Do(teacher.Toolbox.ClearAllObjects);
        teacher.Pass(1);
        line.Save(teacher, Enumerable.Repeat(Fate.Fails, 99));
        teacher.Leave().Enter(Work).Pass(2);
        Assert.Equal(saved, teacher.SceneAsSaved());

        Assert.Null(line.Save(teacher, []));
        teacher.Leave().Enter(Work).Pass(2);
        Assert.Equal(saved, teacher.SceneAsSaved());
    }

    /// <summary>What goes on falling or rolling would be somewhere else by the time that it is compared.</summary>
    private static void HoldStill(Attendee teacher)
    {
        teacher.Pass(0.2f);
        teacher.Until(() =>
            teacher.Builder.PlacedObjects.All(placed => placed is { IsLoading: false, objectData: not null })
        );
        foreach (var placed in teacher.Builder.PlacedObjects.Where(placed => !placed.isKinematic))
            teacher.Do(() => placed.View.Call(To.Latest, placed.RPC_Set_Object_Kinematic, true));
        teacher.Pass(0.1f);
        teacher.Do(() => EnvEditor.Instance!.quitEditMode());
    }

    private static void Act(Attendee teacher, Deed deed, int which, int value)
    {
        var (tools, lists) = (teacher.Toolbox, teacher.The<TemplateNetworkSpawnManager>());
        T Pick<T>(IEnumerable<T> among) => among.ElementAt(which % among.Count());
        void Place(NetworkObjectTemplate entry, objectType type) =>
            lists.Run(() => lists.SpawnObject(entry.templateName, type, entry.name));

        if (deed == Deed.Spawn)
            Pick(tools.ObjectsInSpawnlist).SpawnSceneObject();
        else if (deed == Deed.SpawnBuiltIn && value % 2 == 0)
            Place(Pick(lists.objectsTemplate.Take(8)), objectType.obj);
        else if (deed == Deed.SpawnBuiltIn)
            Place(Pick(lists.effectsTemplate), objectType.effect);
        else if (deed == Deed.SpawnEnvironment)
            Place(Pick(lists.environementsTemplates), objectType.env);
        else if (deed == Deed.Load)
            tools.LoadSceneObjects();
        else if (teacher.Builder.PlacedObjects.Any())
            Edit(Pick(teacher.Builder.PlacedObjects), deed, value);
    }

    private static void Edit(RuntimeMadeObject placed, Deed deed, int value)
    {
        Action<bool>[] flags =
        [
            placed.RPC_Set_Object_Trigger,
            placed.RPC_Set_Object_Colliders,
            placed.RPC_Set_Object_Grabbable,
            placed.RPC_Set_Object_Position_Frozen,
            placed.RPC_Set_Object_Rotation_Frozen,
        ];
        var animations = placed.Object.Require<AnimationSystem>();
        if (deed == Deed.Delete)
            placed.OnClickDelete();
        else if (deed == Deed.Move && placed.IsEnvironment)
            placed.Object.Euler = new(0, value * 10, 0);
        else if (deed == Deed.Move)
            (placed.Object.Position, placed.Object.Euler, placed.Object.Scale) = (
                new(value / 5f, 2, 3),
                new(value, value * 9, 0),
                new(0.5f + value / 20f)
            );
        else if (placed.IsEnvironment)
            return;
        else if (deed == Deed.Rename)
            placed.SetNetworkName($"Thing {value}");
        else if (deed == Deed.Flag)
            placed.View.Call(To.Latest, flags[value % flags.Length], value % 2 == 0);
        else if (deed == Deed.Clone)
            placed.Run(placed.cloneObject);
        else if (animations.animations is [])
            animations.CreateAnimation($"Spin {value}", new Step(), Identity.Draw());
        else
            animations.DeleteAnimation(0);
    }
}

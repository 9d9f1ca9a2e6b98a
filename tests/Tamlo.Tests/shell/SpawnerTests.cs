/*
 * Checks how networked objects are spawned from packed templates, alone and among attendees in the
 * room "Lab". The constructor packs the templates first and then starts a School that serves them.
 * Equipped gives an attendee with the catalog loaded, and Enter also connects it and joins the
 * room. Newborn keeps the data an object was created with, and Describe turns the carts into text,
 * so that clients can be compared.
 */
using Tamlo.Client;

namespace Tamlo.Tests;

public sealed class SpawnerTests : IDisposable
{
    private readonly TempFolder content = new();
    private readonly School school;

    public SpawnerTests()
    {
        Packer.Pack(
            content.Path,
            [
                Packable.Template(
                    "Cart.prefab",
                    () => Node("Cart", new NetworkView(), new Newborn(), Node("Wheel", new NetworkView()).Inactive())
                ),
                Packable.Template("Plain.prefab", () => Node("Plain")),
            ]
        );
        school = new(options => options with { ContentFolder = content.Path });
    }

    /// <summary>
    /// Read this inside an attendee's Do or Await, which settles whose spawner it is. A kept
    /// reference would go on meaning one attendee's.
    /// </summary>
    private static NetworkBundleSpawner Spawner => NetworkBundleSpawner.Instance;

    public void Dispose()
    {
        // The school serves the folder, so it ends first.
        school.Dispose();
        content.Dispose();
    }

    [Fact]
    public void Everybody_and_a_late_joiner_get_the_same_objects_and_nothing_of_a_deleted_one()
    {
        var (teacher, anna) = (Enter("teacher"), Enter("anna"));
        var carts = new[] { "first", "deleted", "third" }.Select(name => Spawn(teacher, name)).ToArray();
        // The array is taken before the boards are added, so the tree isn't changed while it is
        // walked.
        foreach (var view in carts[1].AllInTree<NetworkView>(includeInactive: true).ToArray())
            view.Object.Add(new Board());
        // Buffered calls are kept for late joiners, so these must vanish with the cart they were
        // made on.
        teacher.Do(() =>
        {
            foreach (var board in carts[1].AllInTree<Board>(includeInactive: true))
                board.View.Call(To.AllBuffered, board.Wipe);
        });
        school.Pass(0.5f);

        // Anna asks to delete a cart that the teacher spawned, and it must stay.
        anna.Do(() => Spawner.DeleteObject(anna.The<Newborn>().Object));
        teacher.Do(() => Spawner.DeleteObject(carts[1]));
        school.Pass(0.5f);
        var late = Enter("late");

        Assert.Equal(["first", "third"], Describe(teacher).Select(line => line.Split(' ')[0]));
        Assert.All([anna, late], each => Assert.Equal(Describe(teacher), Describe(each)));
        Assert.All(late.App.Scenes.All<NetworkView>(includeInactive: true), view => Assert.NotEqual(0, view.Id));
        Assert.DoesNotContain(late.Logged, line => line.Contains("does not exist"));
        // One entry for each remaining cart: the wheels' views are not counted.
        Assert.Equal(2, anna.Do(() => Spawner.ListOfBundlesObjects.Count));
    }

    [Fact]
    public void A_bad_spawn_event_makes_nothing_and_holds_nothing_up()
    {
        var (hostile, anna) = (Enter("hostile"), Enter("anna"));
        var (own, annas) = (Spawn(hostile, "own"), Spawn(anna, "annas"));
        (string Key, object? Value)[] changes =
        [
            ("templatename", null),
            ("templatename", "Unknown"),
            ("templatename", "Plain"),
            ("position", "here"),
            ("userTemplateExtension", 1),
            ("customdata", 7),
            ("childsIds", new[] { annas.Require<NetworkView>().Id + 5 }),
            (Protocol.ViewKey, "seven"),
            (Protocol.ViewKey, own.Require<NetworkView>().Id),
        ];

        foreach (var (key, value) in changes)
        {
            // Each event gets a fresh id of the sender's, so that the one changed entry is all
            // that is wrong with it.
            var spare = hostile.Add(new NetworkView());
            Assert.True(hostile.Do(spare.AllocateId));
            var table = new SpawnEvent("Cart", default, Quaternion.Identity, spare.Id, true, ["bad"], []).ToTable();
            table[key] = value;
            // Raising the event directly goes past the spawner's own sending, so the receiver has
            // to do the checking.
            hostile.Network.RaiseEvent(22, table, Audience.Others, cached: true);
        }
        hostile.Network.RaiseEvent(23, [], Audience.Others);
        // A good spawn after the bad ones shows that events still get through.
        Spawn(hostile, "after");
        school.Pass(1);

        // Each root but "Services" counts. A cart from a bad event would add "bad", and a root
        // without a Newborn would add null.
        Assert.Equal(
            ["after", "annas", "own"],
            anna.App.Scenes.Active.Roots.Where(root => root.Name != "Services")
                .Select(root => root.Get<Newborn>()?.Data)
                .Order()
        );
        Assert.False(anna.Network.IsPaused);
    }

    [Fact]
    public void A_spawn_fails_without_its_template_is_dropped_with_its_scene_and_is_local_outside_a_room()
    {
        var alone = Equipped();

        Assert.Throws<ContentException>(() =>
            alone.Await(() => Spawner.SpawnObject("Unknown", default, Quaternion.Identity))
        );
        // Do hands back the unfinished task, so the scene can change while the spawn is under way.
        var overtaken = alone.Do(() => Spawner.SpawnObject("Cart", default, Quaternion.Identity));
        alone.App.Scenes.Open("Next", []);
        alone.Pass(0.2f);
        Assert.True(overtaken.IsCanceled);
        Assert.Empty(alone.App.Scenes.Active.Roots);

        var cart = Spawn(alone, "local");
        // Outside a room there is no network id, and the data passed to the spawn does not arrive.
        Assert.Equal((true, 0, null), (cart.IsLive, cart.Require<NetworkView>().Id, cart.Require<Newborn>().Data));
    }

    /// <summary>
    /// The length of the data sets the position: "first" lands at x = 5 and "deleted" at x = 7.
    /// </summary>
    private static SceneObject Spawn(Attendee by, string data) =>
        by.Await(() => Spawner.SpawnObject("Cart", new(data.Length, 0, 0), Quaternion.Identity, [data]));

    private static string[] Describe(Attendee at) =>
        [
            .. at
                .App.Scenes.All<Newborn>()
                .Select(cart =>
                    $"{cart.Data} {cart.Object.Position} {string.Join(' ', cart.Object.AllInTree<NetworkView>(includeInactive: true).Select(view => view.Id))}"
                ),
        ];

    private Attendee Equipped()
    {
        var attendee = school.StartEmpty().WithServices();
        // Templates are found through the catalog, so it is updated before any spawn.
        attendee.Await(async () =>
            await attendee.App.Bundles.UpdateCatalogs(await attendee.App.Bundles.CheckForUpdates())
        );
        return attendee;
    }

    private Attendee Enter(string user)
    {
        var attendee = Equipped().Connect(school.Account(user));
        // TryJoin returns null when the attendee got in.
        Assert.Null(attendee.TryJoin("Lab"));
        return attendee;
    }

    public sealed class Newborn : Component, ICreationListener
    {
        public string? Data { get; private set; }

        /// <summary>
        /// Data stays null without creation data, and also if the first item is not a string.
        /// </summary>
        public void OnNetworkInstantiate(NetworkView view) => Data = view.CreationData?[0] as string;
    }
}

using System.Reflection;
using Tamlo.Client;
using Tamlo.Wire;

namespace Tamlo.Tests;

/// <summary>A learner whose client sends whatever the protocol lets through. Any exception in another fails the test.</summary>
public class HostilePeerTests
{
    private const int Tries = 24;

    [Theory]
    [MemberData(nameof(Places.All), MemberType = typeof(Places))]
    public void No_call_state_or_event_makes_another_client_throw_or_grant_a_right(string place)
    {
        using var school = new School();
        var teacher = school.SignIn("teacher").GoTo(place);
        var vandal = school.SignIn("learner").GoTo(place);
        var nonsense = new Nonsense(1, ["teacher", "learner", "10000002", "Globe", "Image", "Video", "PDF", "1"]);
        void Send(IEnumerable<ToService> messages)
        {
            foreach (var batch in messages.Chunk(12))
            {
                foreach (var message in batch)
                    vandal.Line.Inject(message.Encode());
                school.Step();
            }
            school.Pass(3);
        }

        Send([.. Calls(vandal, nonsense)]);
        Send([.. States(vandal, nonsense)]);
        Send([.. Events(vandal, nonsense)]);
        var fittings = ViewsOf(teacher).Where(view => ViewIds.IsOfScene(view.Id)).ToArray();
        Send([.. ViewsOf(vandal).Select(view => Deletion(vandal, view))]);

        Assert.Equal(Rights.None, teacher.Network.Room!.Players.Single(player => player.Name == "learner").Rights);
        Assert.True(vandal.Network.InRoom, "The service threw the sender out, so not everything was delivered.");
        Assert.True(teacher.Player.Exists() && fittings.All(view => view.Exists()));
        teacher.Do(() => VirtualWorldManager.Instance!.LeaveRoomAndLoadHomeScene());
        teacher.WaitForScene(SceneKeys.Home);
    }

    private static NetworkView[] ViewsOf(Attendee client) =>
        [.. client.App.Scenes.All<NetworkView>(includeInactive: true).Where(view => view.Id != 0)];

    private static IEnumerable<ToService> Calls(Attendee sender, Nonsense nonsense) =>
        from view in ViewsOf(sender)
        from component in view.Object.Components
        from method in RemoteMethodsOf(component.GetType())
        group (view.Id, method) by $"{component.GetType().Name}.{method.Name}" into targets
        from attempt in Enumerable.Range(0, Tries)
        let target = nonsense.Pick([.. targets])
        let types = target.method.GetParameters().Select(each => attempt == 0 ? typeof(object) : each.ParameterType)
        select new ToService.Call(
            target.Id,
            targets.Key,
            [.. types.Select(nonsense.Of)],
            Audience.Others,
            Buffered: false,
            Rights.None,
            Key: null,
            Replaces: []
        );

    private static IEnumerable<MethodInfo> RemoteMethodsOf(Type? type) =>
        type is null
            ? []
            : type.GetTypeInfo()
                .DeclaredMethods.Where(method => method.IsDefined(typeof(RemoteCallAttribute)))
                .Concat(RemoteMethodsOf(type.BaseType));

    /// <summary>Takes one view of each kind, and streams states of the right shape with extreme values in them.</summary>
    private static IEnumerable<ToService> States(Attendee sender, Nonsense nonsense)
    {
        var sequence = 1 << 20;
        var views = ViewsOf(sender).OrderBy(view => !view.IsMine);
        foreach (
            var view in views.DistinctBy(view => string.Concat(view.Object.All<IStreamed>().Select(it => it.GetType())))
        )
        {
            yield return new ToService.TransferView(view.Id, sender.Network.Room!.Me.Id);
            var honest = view.Object.All<IStreamed>().Select(source => sender.Do(() => StateOf(source))).ToArray();
            for (var i = 0; i < Tries; i++)
            {
                object?[] parts =
                [
                    .. honest.Select(part => part.Select(it => nonsense.Of(it?.GetType() ?? typeof(object))).ToArray()),
                ];
                if (Values.Encode(parts) is { Length: <= Protocol.MaxStateBytes } data)
                    yield return new ToService.Stream(
                        sequence++,
                        (int)nonsense.Of(typeof(int))!,
                        true,
                        [new(view.Id, data)]
                    );
            }
        }

        static List<object?> StateOf(IStreamed source)
        {
            List<object?> values = [];
            source.WriteState(values);
            return values;
        }
    }

    private static ToService Deletion(Attendee sender, NetworkView view) =>
        new ToService.RaiseEvent(
            sender.The<NetworkBundleSpawner>().ManualDestroyCodeNetwork,
            new() { [Protocol.ViewKey] = view.Id },
            Audience.Others,
            Cached: false
        );

    private static IEnumerable<ToService> Events(Attendee sender, Nonsense nonsense)
    {
        var spawner = sender.The<NetworkBundleSpawner>();
        var keys = sender.App.Bundles.Catalogs.SelectMany(catalog => catalog.KeysOf(ContentKind.Template));
        foreach (var (index, key) in keys.Append("HomeScene").Append("").Index())
        {
            var id = ViewIds.Of(sender.Network.Room!.Me.Id, 5000 + index);
            ValueTable spawn = new()
            {
                ["templatename"] = key,
                ["position"] = nonsense.Of(typeof(Vector3)),
                ["rotation"] = nonsense.Of(typeof(Quaternion)),
                [Protocol.ViewKey] = id,
                ["userTemplateExtension"] = false,
                ["customdata"] = nonsense.Of(typeof(object[])),
            };
            yield return new ToService.RaiseEvent(
                spawner.ManualInstantiationCodeNetwork,
                spawn,
                Audience.Others,
                false
            );
        }

        foreach (
            var name in new[]
            {
                LoadingTimer.StartKey,
                LoadingTimer.DurationKey,
                "SceneName",
                "Avatar_Selection_Number",
            }
        )
        {
            yield return new ToService.SetRoomProperties(new() { [name] = nonsense.Of(typeof(object)) });
            yield return new ToService.SetPlayerProperties(new() { [name] = nonsense.Of(typeof(object)) });
        }
    }
}

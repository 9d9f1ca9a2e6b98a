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
        // Without rights, and in a headset, it takes other roads than the teacher's.
        var bystander = school.SignIn("ben", device.VR).GoTo(place);
        var nonsense = new Nonsense(
            1,
            ["teacher", "learner", "ben", "Globe", "Image", "Video", "PDF", .. Names(teacher)]
        )
        {
            LikelyNumbers = [teacher.Network.Room!.Me.Id, .. ViewsOf(teacher).Select(view => view.Id).Take(40)],
        };
        var texts = 0;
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

        var fittings = ViewsOf(teacher).Where(view => ViewIds.IsOfScene(view.Id)).ToArray();
        var others = ViewsOf(teacher).Where(view => !ViewIds.IsOfScene(view.Id) && !IsOf(view, vandal));
        // Spawned first, so that the calls reach every kind of template too.
        Send([.. Events(vandal, nonsense)]);
        Send([.. Calls(teacher, nonsense, () => texts++)]);
        Send([.. MoreTexts(teacher, nonsense, nonsense.TextCount - texts, () => texts++)]);
        Send([.. States(vandal, nonsense)]);
        // What it took over, as anybody may take what they grab, is its own to delete.
        var kept = teacher.Do(() => others.Where(view => view.Exists() && view.Owner?.Name != "learner").ToArray());
        Send([.. ViewsOf(teacher).Select(view => Deletion(vandal, view))]);

        Assert.True(texts >= nonsense.TextCount, $"Only {texts} of {nonsense.TextCount} odd texts were sent.");
        foreach (var other in new[] { teacher, bystander })
        {
            var vandalsCopy = other.Network.Room!.Players.Single(player => player.Name == "learner");
            Assert.Equal(Rights.None, vandalsCopy.Rights);
            other.Do(() =>
            {
                var administered = other.App.Scenes.All<AdminstratedPlayer>().ToArray();
                Assert.DoesNotContain(administered, player => player.isAdmin || player.isFrozen || player.isMuted);
            });
        }
        Assert.True(bystander.Player.Exists() && bystander.Network.InRoom);
        Assert.True(vandal.Network.InRoom, "The service threw the sender out, so not everything was delivered.");
        Assert.True(teacher.Player.Exists() && fittings.All(view => view.Exists()));
        Assert.All(kept, view => Assert.True(view.Exists(), $"{view.Object.Path} was deleted by somebody else."));

        // The protocol has no number that is not finite; a client that sends one anyway is put out of the room.
        var call = fittings
            .Concat(kept)
            .First(view => view.Object.Components.Any(c => RemoteMethodsOf(c.GetType()).Any()));
        vandal.Line.Inject(Poisoned(call));
        school.Pass(3);
        Assert.False(vandal.Network.InRoom);
        Assert.DoesNotContain(teacher.Network.Room!.Players, player => player.Name == "learner");
        teacher.Do(() => VirtualWorldManager.Instance!.LeaveRoomAndLoadHomeScene());
        teacher.WaitForScene(SceneKeys.Home);
    }

    /// <summary>A call whose one argument is a float that is not a number, as a hand-made client could write it.</summary>
    private static byte[] Poisoned(NetworkView view)
    {
        const float Marker = 1234.5f;
        var component = view.Object.Components.First(each => RemoteMethodsOf(each.GetType()).Any());
        var name = $"{component.GetType().Name}.{RemoteMethodsOf(component.GetType()).First().Name}";
        var bytes = new ToService.Call(view.Id, name, [Marker], Audience.Others, false, Rights.None, null, []).Encode();
        byte[] marker = [0xCA, .. BitConverter.GetBytes(Marker).Reverse()];
        var at = bytes.AsSpan().IndexOf(marker);
        Assert.True(at >= 0);
        byte[] nan = [0xCA, 0x7F, 0xC0, 0, 0];
        nan.CopyTo(bytes, at);
        return bytes;
    }

    private static IEnumerable<string> Names(Attendee client) =>
        client.Do(() => client.App.Scenes.All<RuntimeMadeObject>().Select(placed => placed.myName).Take(12).ToArray());

    private static NetworkView[] ViewsOf(Attendee client) =>
        client.Do(() =>
            client.App.Scenes.All<NetworkView>(includeInactive: true).Where(view => view.Id != 0).ToArray()
        );

    private static bool IsOf(NetworkView view, Attendee client) =>
        ViewIds.Creator(view.Id) == client.Network.Room!.Me.Id;

    /// <summary>
    /// Every remote method of every view that the receiver knows, its own ones too: first with values of any kind, then
    /// with one too many and one too few, then with odd values of the declared types.
    /// </summary>
    private static IEnumerable<ToService> Calls(Attendee receiver, Nonsense nonsense, Action countText) =>
        from view in ViewsOf(receiver)
        from component in view.Object.Components
        from method in RemoteMethodsOf(component.GetType())
        group (view.Id, method) by $"{component.GetType().Name}.{method.Name}" into targets
        from attempt in Enumerable.Range(0, Tries)
        let target = nonsense.Pick([.. targets])
        let declared = target.method.GetParameters().Select(each => each.ParameterType).ToArray()
        let types = attempt switch
        {
            0 => declared.Select(_ => typeof(object)),
            1 => declared.Append(typeof(object)),
            2 => declared.Skip(1),
            _ => declared,
        }
        select CallWith(target.Id, targets.Key, types, nonsense, countText);

    /// <summary>Calls that take a text, with odd ones until the list of them has been gone through.</summary>
    private static IEnumerable<ToService> MoreTexts(Attendee receiver, Nonsense nonsense, int needed, Action countText)
    {
        var targets = (
            from view in ViewsOf(receiver)
            from component in view.Object.Components
            from method in RemoteMethodsOf(component.GetType())
            let types = method.GetParameters().Select(each => each.ParameterType).ToArray()
            where types.Contains(typeof(string))
            select (view.Id, Name: $"{component.GetType().Name}.{method.Name}", types)
        ).ToArray();
        for (var sent = 0; sent < needed && targets.Length > 0; sent++)
        {
            var (id, name, types) = targets[sent % targets.Length];
            yield return CallWith(id, name, types, nonsense, countText);
        }
    }

    /// <summary>A call to the others, with a value of each type.</summary>
    private static ToService.Call CallWith(
        int view,
        string method,
        IEnumerable<Type> types,
        Nonsense nonsense,
        Action countText
    ) =>
        new(
            view,
            method,
            [.. types.Select(type => Counted(nonsense.Of(type), countText))],
            Audience.Others,
            Buffered: false,
            Rights.None,
            Key: null,
            Replaces: []
        );

    private static object? Counted(object? value, Action countText)
    {
        if (value is string)
            countText();
        return value;
    }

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
                RoomManager.RoomNameKey,
                SceneMaker.FilledKey,
                "SceneName",
                "Avatar_Selection_Number",
            }
        )
        {
            for (var i = 0; i < 6; i++)
            {
                yield return new ToService.SetRoomProperties(new() { [name] = nonsense.Of(typeof(object)) });
                yield return new ToService.SetPlayerProperties(new() { [name] = nonsense.Of(typeof(object)) });
            }
        }
    }
}

using Tamlo.Server;

namespace Tamlo.Tests;

/// <summary>The real server and any number of real clients. Stepping any of them steps them all.</summary>
public sealed partial class School : IDisposable
{
    private readonly List<Attendee> attendees = [];

    public School(Func<ServerOptions, ServerOptions>? configure = null)
    {
        Service = new(configure);
        Network = new(Service.Server.RoomAuthority);
    }

    public Service Service { get; }
    public MemoryNetwork Network { get; private set; }

    /// <summary>How long a frame of the whole school lasts, for every client, as on a slow or a quick machine.</summary>
    public float FrameLength
    {
        get;
        set
        {
            field = value;
            attendees.ForEach(each => each.FrameLength = value);
        }
    } = Rig.FrameTime;

    /// <summary>Gives every client the real decoder, for a tour that shows a video.</summary>
    public bool PlaysVideo { get; init; }

    /// <summary>Gives every client the machine's voices, and its recognition of English.</summary>
    public bool Speaks { get; init; }

    /// <summary>The browser of every client, for a tour that shows pages. The school disposes it.</summary>
    public Desktop.Chromium? Browser { get; init; }

    /// <summary>An app on a machine of its own, with no scene. It has not signed in or connected.</summary>
    public Attendee StartEmpty(Func<Platform, Platform>? adjust = null)
    {
        var line = new MemoryNetwork.Line(Network);
        var number = attendees.Count + 1;
        var attendee = new Attendee(line, $"machine {number}", platform => Equip(platform, line, number, adjust))
        {
            StepWorld = Step,
            FrameLength = FrameLength,
        };
        attendees.Add(attendee);
        return attendee;
    }

    /// <summary>A client that has come into a room with a real ticket and has caught up, with none of the menus.</summary>
    /// <param name="scene">Builds the root of the room's scene.</param>
    public Attendee Join(string user, string room, Func<SceneObject>? scene = null, int? sceneId = null)
    {
        var attendee = StartEmpty().Connect(Account(user));
        Assert.Null(attendee.TryJoin(room, scene, sceneId));
        return attendee;
    }

    /// <summary>Signs in to the web service, making the account, with the demo's password, if there is none.</summary>
    public WebUser Account(string name, bool hasAvatar = true, Art.AvatarLook? look = null)
    {
        using (var database = new Database(Service.Options.DataFolder))
            database.Write(db =>
            {
                if (Server.Account.Find(db, name) is null)
                    new Account
                    {
                        Name = name,
                        Avatar = hasAvatar ? AvatarFiles.AddressOf(look ?? Art.AvatarLook.Default) : "",
                        PasswordHash = new Passwords(1).Hash(Service.Password),
                    }.Add(db);
            });
        return Service.LogIn(name);
    }

    /// <summary>For clients that start from now on.</summary>
    public void RestartService()
    {
        Service.Restart();
        Network = new(Service.Server.RoomAuthority);
    }

    /// <summary>The service's process dies, web and rooms together, and nothing answers on its address.</summary>
    public void KillService()
    {
        Service.Kill();
        Network.Die();
    }

    /// <summary>It comes back on the same address and data folder, for the clients that it had too.</summary>
    public void ReviveService()
    {
        Service.Revive();
        Network.ComeBack(Service.Server.RoomAuthority);
    }

    public void Step()
    {
        Network.Advance((int)MathF.Round(FrameLength * 1000));
        foreach (var attendee in attendees.Where(each => each.IsAlive))
            attendee.StepAlone();
    }

    public void Pass(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameLength); frames > 0; frames--)
            Step();
    }

    public void Dispose()
    {
        var failures = attendees.Select(attendee => Record.Exception(attendee.Dispose)).OfType<Exception>().ToArray();
        Browser?.Dispose();
        Service.Dispose();
        if (failures.Length > 0)
            throw new AggregateException(failures);
    }

    private Platform Equip(Platform platform, IRoomTransport line, int seed, Func<Platform, Platform>? adjust)
    {
        platform = platform with { ServiceAddress = Service.Url, RoomTransport = line, RandomSeed = seed };
        platform = platform with { WebBrowser = Browser };
        if (PlaysVideo)
            platform = platform with { VideoDecoder = new Desktop.Ffmpeg() };
        if (Speaks)
            platform = platform with
            {
                Synthesizer = new Desktop.SystemVoices(),
                Recognizer = new Desktop.SystemRecognizer(null),
            };
        return adjust?.Invoke(platform) ?? platform;
    }
}

namespace Tamlo.Engine;

/// <summary>All that an app is handed from outside. The launcher fills it from the machine, a test from stand-ins.</summary>
public sealed record Platform
{
    public required IWindow Window { get; init; }

    /// <summary>Where settings, caches and the user's files are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The local date and time at the first frame.</summary>
    public required DateTimeOffset StartedAt { get; init; }

    public required int RandomSeed { get; init; }

    public required Action<LogLevel, string> WriteLog { get; init; }

    /// <summary>The kind of device that the launcher asks for, in place of the start scene's own setting.</summary>
    public device? Device { get; init; }

    /// <summary>The process's arguments, the program's path first.</summary>
    public IReadOnlyList<string> CommandLine { get; init; } = [];

    /// <summary>Only a debug build keeps its log on.</summary>
    public bool IsDebugBuild { get; init; }
#if DEBUG
        = true;
#endif

    public ISoundDevice SoundDevice { get; init; } = new SilentDevice();
    public IMicrophones Microphones { get; init; } = new NoMicrophones();
    public ISpeechSynthesizer Synthesizer { get; init; } = new NoSynthesizer();
    public ISpeechRecognizer Recognizer { get; init; } = new NoRecognizer();

    /// <summary>Without one, videos keep their time but have no picture or sound.</summary>
    public IVideoDecoder? VideoDecoder { get; init; }

    /// <summary>Without one, web views keep their address but have no page.</summary>
    public IWebBrowser? WebBrowser { get; init; }

    public IKeyring? Keyring { get; init; }

    /// <summary>Hands a page to the user's browser, and says whether there was one.</summary>
    public Func<Uri, bool> OpenPage { get; init; } = _ => false;

    /// <summary>Scheme, host and port of the web service, without a trailing slash.</summary>
    public string ServiceAddress { get; init; } = "";

    public Func<HttpMessageHandler> MakeHttpHandler { get; init; } =
        () => new SocketsHttpHandler { UseCookies = false, ConnectTimeout = TimeSpan.FromSeconds(15) };

    /// <summary>The folder of the catalog that comes with the client, which holds the first scene.</summary>
    public string? ShippedContent { get; init; }

    public IRoomTransport RoomTransport { get; init; } = new UdpTransport();

    /// <summary>The user's usual place for a program's data.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Tamlo"
        );
}

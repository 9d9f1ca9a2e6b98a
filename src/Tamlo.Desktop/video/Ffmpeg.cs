/*
 * Examines video files with ffprobe and decodes them with ffmpeg into raw pictures and raw sound.
 * Examine comes first: the Footage it returns fixes the picture size and frame rate that
 * OpenPictures later asks ffmpeg for. Each Open call starts its own process at the given second,
 * so seeking means disposing the old stream and opening another. Files that cannot be used and
 * programs that are not installed both surface as InvalidDataException.
 */
using System.ComponentModel;
using System.Text.Json.Nodes;

namespace Tamlo.Desktop;

/// <summary>Decodes videos with the machine's ffmpeg, as child processes that write to a pipe.</summary>
/// <param name="folder">Where the programs are, if not on the search path.</param>
public sealed class Ffmpeg(string folder = "") : IVideoDecoder
{
    private const double LongSide = 1280;
    private const double ShortSide = 720;
    private const double FastestRate = 30;
    private const string NoVideo = "This file is not a video that can be played.";

    /// <summary>Containers that hold all their data. A playlist would make ffmpeg open whatever it names.</summary>
    private const string Containers = "mov,matroska,avi,ogg,mpeg,mpegts,flv,asf";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public async Task<Footage> Examine(string file, CancellationToken cancellation)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(Patience);
        try
        {
            const string Wanted =
                "format=duration:stream=codec_type,width,height,sample_aspect_ratio,avg_frame_rate"
                + ":stream_disposition=attached_pic:stream_side_data=rotation";
            // Leaving the method disposes the output and so kills ffprobe, also when the timeout
            // has run out.
            using var output = Start("ffprobe", [.. Input(file), "-of", "json", "-show_entries", Wanted]);
            return Describe(file, await JsonNode.ParseAsync(output, cancellationToken: timeout.Token));
        }
        catch (Exception problem)
            when (problem is System.Text.Json.JsonException or OperationCanceledException
                && !cancellation.IsCancellationRequested
            )
        {
            // Only our own timeout or unreadable JSON ends here. If the caller has cancelled, the
            // filter lets the exception through unchanged.
            throw new InvalidDataException(NoVideo, problem);
        }
    }

    /// <summary>
    /// The stream has no headers: each picture is Width × Height × 4 bytes, so 1280 × 720 takes
    /// 3,686,400. The capital V skips attached cover pictures, as Describe does.
    /// </summary>
    public Stream OpenPictures(Footage footage, double from) =>
        Decode(
            footage,
            from,
            $"-map 0:V:0 -vf fps={footage.FrameRate:F6}:start_time=0,scale={footage.Width}:{footage.Height}"
                + " -pix_fmt rgba -f rawvideo"
        );

    // Resampling pads a sound that starts late or has gaps, so that a count of samples is a time.
    public Stream OpenSound(Footage footage, double from) =>
        Decode(
            footage,
            from,
            $"-map 0:a:0 -af aresample={IVideoDecoder.SampleRate}:async=1:first_pts=0"
                + $" -ac {IVideoDecoder.Channels} -f s16le"
        );

    /// <summary>
    /// The path is added after the split, so spaces in it survive. The "file:" prefix and the full
    /// path keep a name with a dash or a colon from being read as an option or a protocol.
    /// </summary>
    private static string[] Input(string file) =>
        [
            .. $"-v quiet -protocol_whitelist file -format_whitelist {Containers} -i".Split(' '),
            $"file:{Path.GetFullPath(file)}",
        ];

    private static Footage Describe(string file, JsonNode? report)
    {
        var streams = report?["streams"]?.AsArray().OfType<JsonNode>().ToList() ?? [];
        // Cover art in a sound file is also listed as a video stream, and is passed over here.
        var video = streams.Find(each => Is(each, "video") && Number(each["disposition"]?["attached_pic"]) == 0);
        // Pixels need not be square: 720 wide at "16:15" is shown 768 wide. An unknown ratio
        // counts as 1.
        var width = Number(video?["width"]) * Number(video?["sample_aspect_ratio"], otherwise: 1);
        var height = Number(video?["height"]);
        if (video is null || width <= 0 || height <= 0)
            throw new InvalidDataException(NoVideo);

        // Phones store an upright video on its side, and ffmpeg turns it.
        if (video["side_data_list"]?.AsArray().Any(each => Math.Abs(Number(each?["rotation"])) % 180 == 90) == true)
            (width, height) = (height, width);
        // Fits the picture into 1280 × 720 or, if upright, 720 × 1280, and never enlarges it. 1080
        // × 1920 gives min(1280 / 1920, 720 / 1080) = 2/3, so 720 × 1280, while 640 × 480 keeps
        // its size.
        var scale = Math.Min(1, Math.Min(LongSide / Math.Max(width, height), ShortSide / Math.Min(width, height)));
        return new(
            file,
            (int)Math.Max(1, Math.Round(width * scale)),
            (int)Math.Max(1, Math.Round(height * scale)),
            Math.Clamp(Number(video["avg_frame_rate"], otherwise: FastestRate), 1, FastestRate),
            Math.Max(0, Number(report?["format"]?["duration"])),
            streams.Exists(each => Is(each, "audio"))
        );

        static bool Is(JsonNode stream, string kind) => stream["codec_type"]?.ToString() == kind;
    }

    /// <summary>Reads "25", "30000/1001" or "4:3".</summary>
    private static double Number(JsonNode? value, double otherwise = 0)
    {
        // Terms are divided from left to right, so "30000/1001" gives about 29.97. Text that is
        // missing or unreadable counts as 0. IsNormal then turns down 0, infinity and the NaN of
        // "0/0", and the fallback is returned, while negative numbers such as a rotation of -90
        // pass.
        var terms = (value?.ToString() ?? "").Split('/', ':');
        var number = terms.Select(term => double.TryParse(term, out var read) ? read : 0).Aggregate((a, b) => a / b);
        return double.IsNormal(number) ? number : otherwise;
    }

    /// <summary>
    /// Standing before the input, -ss seeks in the file itself rather than decoding and dropping
    /// all that comes earlier.
    /// </summary>
    private ProgramOutput Decode(Footage footage, double from, string output) =>
        Start(
            "ffmpeg",
            [.. $"-nostdin -threads 2 -ss {from:F3}".Split(' '), .. Input(footage.File), .. output.Split(' '), "pipe:1"]
        );

    private ProgramOutput Start(string program, string[] arguments)
    {
        try
        {
            // With an empty folder, Combine leaves the bare name, which is then looked for on the
            // search path.
            return new(Path.Combine(folder, program), arguments);
        }
        catch (Win32Exception problem)
        {
            throw new InvalidDataException("Install ffmpeg to play videos.", problem);
        }
    }
}

using Tamlo.Client;

namespace Tamlo.Content;

// What is only looked at: text, icons, pictures and signs of progress.
public static partial class Build
{
    public static Label Text(string text = "") => Made("Text", new Label { Text = text, FontSize = Theme.BodyText });

    public static Label Strong(string text = "") => Text(text).Bold();

    public static Label Quiet(string text = "") => Text(text).Sized(Theme.SmallText).Inked(Theme.Quiet);

    public static Label Heading(string text = "") => Strong(text).Sized(Theme.HeadingText).Lines(2);

    /// <summary>Keeps a line's room while it is empty, so that nothing jumps when a message comes.</summary>
    public static StatusLine StatusLine() =>
        Made(
            "Status",
            new StatusLine
            {
                FontSize = 14,
                MaxLines = 3,
                SuccessInk = Theme.Success,
                ErrorInk = Theme.Danger,
            }
        );

    /// <summary>A count or a short word in a pill.</summary>
    public static Label Badge(string text = "") =>
        Strong(text)
            .Sized(12)
            .Lines(1)
            .Centered()
            .Padded(6, 2)
            .MinWidth(20)
            .Filled(Theme.Accent)
            .Inked(Theme.OnAccent)
            .Aligned(Align.Start, Align.Center);

    /// <summary>The name of a key, drawn as one.</summary>
    public static Label KeyCap(string key) =>
        Quiet(key)
            .Sized(11)
            .Lines(1)
            .Centered()
            .Padded(6, 2)
            .MinWidth(20)
            .Where(it => (it.Border, it.Radius) = (Theme.Quiet.WithAlpha(0.5f), 5));

    /// <summary>The key of a button, which a touch screen does without.</summary>
    public static Label ButtonKey(string key) =>
        KeyCap($"{{key:{key}}}").Worded(asKey: true).Where(cap => cap.Ink = null);

    public static Widget KeyHint(string key, string does) =>
        Row(KeyCap(key), Text(does).Sized(Theme.SmallText).Lines(1)).Gap(6).Padded(2, 0).Named(does);

    /// <summary>A key hint whose key is a move, such as "{press:Cut}", named for the player's device.</summary>
    public static Widget MoveHint(string move, string does) =>
        Row(KeyCap(move).Worded(asKey: true), Text(does).Sized(Theme.SmallText).Worded())
            .Gap(6)
            .Padded(2, 0)
            .Named(Wording.Fill(does, isTouch: false));

    /// <summary>Names the moves in its text for the player's device (see <see cref="Wording"/>); packed, it reads as on a PC.</summary>
    public static T Worded<T>(this T label, bool asKey = false)
        where T : Label
    {
        label.Object.Add(new Worded { Template = label.Text, IsKey = asKey });
        label.Text = Wording.Fill(label.Text, isTouch: false, asKey);
        return label;
    }

    /// <inheritdoc cref="Worded{T}"/>
    public static WorldText Worded(this WorldText text)
    {
        text.Object.Add(new Worded { Template = text.Text });
        text.Text = Wording.Fill(text.Text, isTouch: false);
        return text;
    }

    /// <summary>By its name on lucide.dev.</summary>
    public static Icon Icon(string name, float size = 18) => Made("Icon", new Icon { Name = name, Size = size });

    public static Image Image(Texture? texture = null, float aspect = 16 / 9f) =>
        Made(
            "Image",
            new Image
            {
                Texture = texture,
                Aspect = aspect,
                EmptyIcon = "image",
                Fill = Theme.Ground,
                Radius = Theme.ControlRadius,
            }
        );

    public static ProgressBar ProgressBar(float value = 0) =>
        Made(
            "Progress",
            new ProgressBar
            {
                Value = value,
                Height = 8,
                Fill = Theme.Line,
                Radius = 4,
            }
        );

    public static Spinner Spinner(float size = 24) =>
        Made("Spinner", new Spinner()).Size(size, size).Aligned(Align.Center, Align.Center);

    /// <summary>Text with no panel, standing in the world. Its size is in metres.</summary>
    public static WorldText WorldText(string text, float size = 0.2f) =>
        new SceneObject("Text").Add(new WorldText { Text = text, FontSize = size });

    public static T Sized<T>(this T label, float fontSize)
        where T : Label => label.Where(it => it.FontSize = fontSize);

    public static T Bold<T>(this T label)
        where T : Label => label.Where(it => it.IsBold = true);

    public static T Centered<T>(this T label)
        where T : Label => label.Where(it => it.TextAlign = Align.Center);

    public static T Lines<T>(this T label, int most)
        where T : Label => label.Where(it => it.MaxLines = most);

    public static T Rich<T>(this T label)
        where T : Label => label.Where(it => it.IsRich = true);
}

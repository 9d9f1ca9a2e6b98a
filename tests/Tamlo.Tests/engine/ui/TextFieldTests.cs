/*
 * Works text fields as a person would, with keys, typed text, the mouse, an input method and
 * buttons on another panel, and compares the text that results. Show puts a field on a screen of
 * the shared rig and steps it once, so that it has an area before a test aims at it. Input goes
 * through the rig and not straight to the field, so focus, selection and clipboard take part.
 */
namespace Tamlo.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    /// <param name="script">Chords in braces, and text typed between them.</param>
    [Theory]
    [InlineData(FieldKind.Text, "one two{Left}{Left}X", "one tXwo")]
    [InlineData(FieldKind.Text, "one two{Control+Left}{Control+Backspace}", "two")]
    [InlineData(FieldKind.Text, "one two{Home}{Control+Shift+Right}{Control+X}{End}{Control+V}", " twoone")]
    [InlineData(FieldKind.Text, "one{Control+A}two{Control+Z}!", "one!")]
    [InlineData(FieldKind.Text, "ae\u0301👩‍🏫{Backspace}{Left}{Delete}", "a")]
    [InlineData(FieldKind.Text, "two\r\nlines", "two lines")]
    [InlineData(FieldKind.Text, "0123456789{End}abcdefghi😀", "0123456789abcdefghi")]
    [InlineData(FieldKind.Secret, "hush{Control+A}{Control+C}{End}{Control+V}", "hush")]
    [InlineData(FieldKind.Integer, "-1{End}.{End}x{End}-{End}2", "-12")]
    [InlineData(FieldKind.Decimal, "1,5{End}.{Home}-", "-1.5")]
    [InlineData(FieldKind.Lines, "abc{Enter}d{Up}X{Down}{Home}Y", "aXbc\nYd")]
    public void Keys_edit_as_people_expect(FieldKind kind, string script, string expected)
    {
        // Where sets properties here and filters nothing. The limit of 20 counts UTF-16 units:
        // after 19 letters and digits the emoji needs two, so it is left out whole.
        var field = Show(TextField("Name").Height(80).Where(it => (it.Kind, it.MaxLength) = (kind, 20)));

        rig.Click("Name");
        // Even pieces are typed text and odd ones are chords. Empty pieces are dropped only after
        // numbering, so in "{Left}{Left}" the empty text between the two keeps the second one odd.
        foreach (var (index, step) in script.Split('{', '}').Index().Where(each => each.Item != ""))
            _ =
                index % 2 == 0
                    ? rig.Send(new TextEvent(step))
                    : rig.Press([.. step.Split('+').Select(Enum.Parse<Key>)]);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_field_clicked_and_typed_into_at_once_gets_every_letter_and_walking_none()
    {
        var walked = 0;
        rig.App.Input.Action("Player", "Move").BindStick(Key.W, Key.A, Key.S, Key.D).Started.Add(() => walked++);
        var field = Show(TextField("Shown above the object"));
        rig.Hover("Shown above the object");

        // The click and the letters go in one batch, so the field must have the focus by the first
        // letter. Some of these letters are also keys of Move, and would count in walked if they
        // got past the field.
        rig.Send([
            new PointerButtonEvent(Key.MouseLeft, true, rig.App.Input.PointerPosition),
            new PointerButtonEvent(Key.MouseLeft, false, rig.App.Input.PointerPosition),
            .. rig.Keystrokes("Mars, 2É!"),
        ]);
        rig.Send(rig.Keystrokes("Was"));

        Assert.Equal(("Mars, 2É!Was", 0), (field.Text, walked));
    }

    [Fact]
    public void The_mouse_selects_by_dragging_and_by_double_click()
    {
        var field = Show(TextField("Name").Where(it => it.Text = "first second"));
        var start = new Vector2(field.Area.X + 13, field.Area.Center.Y);

        rig.Send(new PointerButtonEvent(Key.MouseLeft, true, start, Clicks: 2)).Release(Key.MouseLeft);
        rig.Press(Key.Control, Key.C);
        Assert.Equal("first", rig.Window.Clipboard);

        // The drag ends far outside the field, which is 300 wide, and the selection stops at the
        // end of the text.
        rig.Hold(Key.MouseLeft).PointAt(start + new Vector2(900, 90)).Release(Key.MouseLeft).Press(Key.Control, Key.C);
        Assert.Equal("first second", rig.Window.Clipboard);
    }

    [Fact]
    public void An_input_method_composes_at_the_caret_and_keeps_its_keys()
    {
        var field = Show(TextField("Name"));
        // Left puts the caret between a and b. While ni is being composed it is shown there but is
        // not in Text, and Backspace and Enter leave the field as it was.
        rig.Type("Name", "ab").Press(Key.Left).Send(new CompositionEvent("ni")).Press(Key.Backspace).Press(Key.Enter);

        Assert.Equal(("ab", true), (field.Text, rig.Sees("anib")));
        Assert.True(field.Area.Contains(rig.Window.TextInputArea!.Value.Center));

        // Committed text ends the composition, so this Enter reaches the field and closes the
        // input area.
        rig.Send(new TextEvent("你")).Press(Key.Enter);
        Assert.Equal(("a你b", null), (field.Text, rig.Window.TextInputArea));
    }

    [Fact]
    public void A_keyboard_in_the_world_types_without_taking_the_focus()
    {
        var field = Show(TextField("Name"));
        var keys = WorldPanel(
            "Keys",
            200,
            Button("q").OnClick(field.Type, "q"),
            Button("Back").OnClick(field.Press, Key.Backspace)
        );
        // Without LeavesFocus, a click on one of these keys would take the focus from the field.
        rig.Add(keys.Where(it => it.LeavesFocus = true).Object);

        rig.Click("Name").Click("q").Click("q").Click("Back");

        Assert.Equal(("q", field), (field.Text, rig.App.Ui.Focused));
    }

    private TextField Show(TextField field)
    {
        rig.Add(Screen("Form", field.Width(300)).Object);
        rig.Step();
        return field;
    }
}

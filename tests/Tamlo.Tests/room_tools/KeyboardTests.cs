using Tamlo.Client;

namespace Tamlo.Tests;

public class KeyboardTests
{
    [Theory]
    [InlineData(FieldKind.Digits, true)]
    [InlineData(FieldKind.Integer, true)]
    [InlineData(FieldKind.Decimal, true)]
    [InlineData(FieldKind.Secret, false)]
    [InlineData(FieldKind.Text, false)]
    public void Only_a_field_for_numbers_brings_up_the_numbers(FieldKind kind, bool numbers)
    {
        using var rig = new Rig().WithServices();
        var keys = rig.Add(Keyboard()).Require<VirtualKeyboard>();
        var field = TextField("Answer").Where(it => it.Kind = kind).With(new ShowKeyboard());
        rig.Add(Screen("Form", field).Object);

        rig.Click("Answer");

        Assert.True(keys.IsOpen);
        Assert.Equal(numbers, keys.Keys.Numbers.Active);
    }

    [Fact]
    public void Keys_of_a_panel_go_to_the_field_chosen_last_in_any_letter_case()
    {
        using var rig = new Rig().WithServices();
        var manager = rig.Add(Keyboard()).Require<KeyboardManager>();
        var field = TextField("Notes").Where(it => it.Kind = FieldKind.Lines);
        rig.Add(Screen("Form", field).Object);

        foreach (var key in (string[])["a", "B", "BackSpace", "x", "ENTER", "ArrowLeft", "é"])
            rig.Do(() => manager.OnRecievedInput(key));
        Assert.Equal("", field.Text);

        rig.Do(() => manager.SetSelectedField(field));
        foreach (var key in (string[])["a", "B", "BackSpace", "x", "ENTER", "ArrowLeft", "é", "backspace"])
            rig.Do(() => manager.OnRecievedInput(key));
        Assert.Equal("ax\n", field.Text);

        rig.Do(() => field.Interactable = false);
        rig.Do(() => manager.OnRecievedInput("z"));
        Assert.Equal("ax\n", field.Text);
    }
}

using System.Text;

namespace Brisketvale.Tests;

public class TextFieldTests : StageFixture
{
    private static readonly TextStyle Plain = new() { Size = 30, Color = Color.Black };

    [Fact]
    public void A_clicked_field_takes_typing_up_to_its_limit_until_enter()
    {
        var field = Field(y: 0);
        field.CharacterLimit = 5;
        field.Submitted.Add(() => Note(field.Text));
        Type("lost");
        Assert.True(field.Placeholder!.Node.Active);
        Click();
        Assert.True(Stage.Input.WantsText);

        Type("\bZo\t🍔\bë Baker\nlate");
        Noted("Zoë B");
        Assert.Equal("Zoë B", field.Label.Text);
        Assert.False(Stage.Input.WantsText || field.Placeholder.Node.Active);
    }

    [Fact]
    public void The_keyboard_moves_between_fields_and_leaves_with_a_press_elsewhere_or_a_hidden_field()
    {
        var (name, code) = (Field(y: 0), Field(y: 200));
        code.Accepts = Rune.IsDigit;
        name.EditingEnded.Add(Noting("ended"));
        Click();
        Type("a1");
        Click(0, 200);
        Type("b2");
        Assert.Equal(("a1", "2"), (name.Text, code.Text));
        Click(0, -300);
        Assert.False(Stage.Input.WantsText);

        name.Focus();
        name.Node.Hide();
        Assert.False(Stage.Input.WantsText);
        Noted("ended, ended");
    }

    [Fact]
    public void Typed_tags_are_shown_as_they_are()
    {
        var field = Field(y: 0);
        field.Text = "<size=90>Hi";
        Assert.Equal(field.Text, TextBlock.Plain(field.Label.Text).Replace("\u2060", ""));
    }

    [Fact]
    public void A_secret_field_shows_a_dot_for_each_character()
    {
        var field = Field(y: 0);
        field.IsSecret = true;
        field.Text = "2🍔8";
        Assert.Equal(("2🍔8", "•••"), (field.Text, field.Label.Text));
    }

    private static TextField Field(float y)
    {
        var (label, hint) = (new Label("", Plain).Stretched(), new Label("Name", Plain).Stretched());
        var field = new TextField(label, hint).With(label, hint).Sized(400, 80).At(0, y);
        OnCanvas(field);
        return field;
    }

    private void Type(string keys)
    {
        Stage.Input.Type(keys);
        Step();
    }
}

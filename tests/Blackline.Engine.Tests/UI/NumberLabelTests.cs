using Blackline.Engine.UI;

namespace Blackline.Engine.Tests.UI;

public class NumberLabelTests
{
    [Fact]
    public void A_label_counts_from_the_number_it_keeps_whatever_was_written_on_its_text()
    {
        using var ui = new UiFixture();
        var text = new GameObject("Coins").AddComponent<Text>();
        text.Value = "—";

        // Made with what the caller knows the label shows; nothing is written until the number changes.
        var shown = NumberLabel.Of(text, 40)!;
        Assert.Equal(("—", 40L), (text.Value, shown.Value));

        shown.Add(10);
        Assert.Equal("50", text.Value);
        text.Value = "not a number";
        shown.Add(-25);
        Assert.Equal(("25", 25L), (text.Value, shown.Value));

        // The label keeps its number: a later caller's guess does not replace it.
        Assert.Same(shown, NumberLabel.Of(text, 9999));
        shown.Set(1500);
        Assert.Equal("1500", text.Value);
    }

    [Fact]
    public void Without_a_label_there_is_no_number_and_a_destroyed_label_keeps_counting_unseen()
    {
        using var ui = new UiFixture();
        Assert.Null(NumberLabel.Of(null, 5));

        var text = new GameObject("Coins").AddComponent<Text>();
        var shown = NumberLabel.Of(text, 0)!;
        EngineObject.DestroyImmediate(text.GameObject);
        Assert.Null(NumberLabel.Of(text, 0));
        shown.Add(7);
        Assert.Equal(7L, shown.Value);
    }
}

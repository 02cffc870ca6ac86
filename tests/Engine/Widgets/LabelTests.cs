/*
 * Checks how a label fits, wraps, colours and translates its text by reading its computed
 * properties, not its pixels. Most tests put the label on the canvas with Show, which also steps
 * the game, and then compare sizes, texts or colours. The tag test instead measures labels that
 * are never shown. Expected widths and line counts rest on the font's metrics, so a change of font
 * can move them.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Widgets.Typography;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Engine.Widgets;

public sealed class LabelTests : WidgetFixture
{
    [Theory]
    [InlineData("Go", false, false)]
    [InlineData("Claim it all now", true, false)]
    [InlineData("Claim every last one of these fine rewards now", true, true)]
    public void A_line_shrinks_to_its_box_and_tells_when_that_is_not_enough(string text, bool shrinks, bool overflows)
    {
        Show(Kit.Text(out var label, TextStyles.Heading).Sized(220, 60));

        label.Text = text;

        // Overflows is expected only where shrinking was tried and still left the line too wide;
        // the middle case shrinks and fits.
        Assert.Equal((shrinks, overflows), (label.FittedSize < label.FontSize, label.Overflows));
    }

    [Theory]
    [InlineData("one two", 1)]
    [InlineData("one\n\ntwo", 3)]
    [InlineData("racket racket racket racket", 2)]
    [InlineData("WWWWWWWWWWWWWW", 2)]
    [InlineData("一二三四五六七八九十", 2)]
    public void Text_wraps_at_spaces_between_ideographs_and_inside_a_word_if_it_must(string text, int lines)
    {
        Show(Kit.Text(out var label, new TextStyle(40, Color.White) { Wrap = true }).Wide(300));

        label.Text = text;

        // A line at size 40 is 48 high, so "one\n\ntwo" must measure 144: the empty line counts
        // too.
        Assert.Equal(lines * 48, label.PreferredHeight, tolerance: 1);
    }

    [Fact]
    public void Tags_are_obeyed_only_on_request_and_unknown_ones_are_shown()
    {
        Assert.Equal(Width("hi", rich: false), Width("<color=#FF0000>hi</color>", rich: true));
        Assert.True(Width("<color=#FF0000>hi</color>", rich: false) > 5 * Width("hi", rich: false));
        Assert.Equal(2 * Width("hi", rich: false), Width("<size=72>hi</size>", rich: true), tolerance: 2);
        // Neither <2> nor a size without a number is a valid tag, so both must keep their width as
        // text.
        Assert.Equal(Width("1 <2> <size=x>", rich: false), Width("1 <2> <size=x>", rich: true));

        static float Width(string text, bool rich)
        {
            Kit.Text(out var label);
            (label.Text, label.RichText) = (text, rich);
            return label.PreferredWidth;
        }
    }

    [Fact]
    public void A_bound_label_follows_the_language_until_it_is_given_a_text()
    {
        Show(Kit.Row(Kit.Text("Kit/Claim", out var bound), Kit.Text("Kit/Claim", out var overwritten)));
        overwritten.Text = "42";

        Loc.Language = Loc.Chinese;

        Assert.Equal(("领取", "42"), (bound.Text, overwritten.Text));
    }

    [Fact]
    public void Plain_text_is_dark_on_light_surfaces_and_light_on_dark_ones()
    {
        // The card lies inside the navy panel, so the nearest surface must decide the colour, not
        // the outermost.
        Show(Kit.Panel(Surface.Navy, Kit.Text(out var onNavy), Kit.Panel(Surface.Card, Kit.Text(out var onCard))));

        Assert.Equal((UiColors.Cream, UiColors.Text), (onNavy.Color, onCard.Color));
    }
}

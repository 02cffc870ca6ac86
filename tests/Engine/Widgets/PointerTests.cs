/*
 * Drives taps, drags, the wheel and the keyboard through the simulated controls and checks which
 * widget reacts, and in what order. Buttons made by Listening, tabs, fields and Witness components
 * write to one shared list, heard, whose order and contents most tests compare whole, so an extra
 * event fails them as surely as a missing one. Pointer helpers step the game after each change of
 * state; typed text and keys need a Step of their own before their effect can be read.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Physics;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Engine.Widgets;

public sealed class PointerTests : WidgetFixture
{
    private static readonly Vector2 Centre = Screen.Size / 2;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> heard = [];

    [Theory]
    [InlineData("plain", "back")]
    [InlineData("flat", "back")]
    [InlineData("covered", "front")]
    [InlineData("covered by a disabled button", "")]
    [InlineData("covered by a ghost", "back")]
    [InlineData("lifted above the cover", "back")]
    [InlineData("masked", "")]
    public void A_tap_goes_to_the_foremost_widget_that_can_be_touched(string scene, string expected)
    {
        var (back, front) = (Listening("back"), Listening("front"));
        // The mask sits 100 above the centre and its child 100 below the mask, so the button lies
        // under the tap but wholly outside the 10 by 10 mask. Only when the mask clips does that
        // put it out of reach.
        var mask = Kit.Box(10, 10, back.At(Anchor.Center, y: -100)).At(Anchor.Center, y: 100);
        Show(Kit.Overlay(mask, front));
        // "cover" also matches "covered" and "lifted above the cover", so the front button is
        // present in four of the scenes.
        front.SetActive(scene.Contains("cover"));
        // A disabled button still blocks what lies beneath it, hence the empty expectation,
        // whereas a ghost lets the tap through.
        front.Require<Button>().Interactable = !scene.Contains("disabled");
        front.IgnoresPointer = scene.Contains("ghost");
        back.SortOrder = scene.Contains("lifted") ? 1 : null;
        // A depth scale of 0 makes the transform impossible to invert, yet the flat button must
        // still be found.
        back.LocalScale = new Vector3(1, 1, scene == "flat" ? 0 : 1);
        mask.Clips = scene == "masked";

        Tap(Centre);

        Assert.Equal(expected, string.Concat(heard));
    }

    [Theory]
    [InlineData(false, "back")]
    [InlineData(true, "front")]
    public void A_cover_that_comes_up_while_the_pointer_is_down_leaves_the_tap_to_what_it_began_on(
        bool coverFirst,
        string expected
    )
    {
        var (back, front) = (Listening("back"), Listening("front"));
        Show(Kit.Overlay(back, front));
        front.SetActive(coverFirst);

        Point(Centre, held: true);
        // The cover appears between press and release, and the step gives it a frame under the
        // held pointer. The release must still reach the widget that took the press.
        front.SetActive(true);
        Step();
        Point(Centre, held: false);
        // The next tap, begun over the cover, is the cover's.
        Tap(Centre);

        Assert.Equal([expected, "front"], heard);
    }

    [Fact]
    public void A_click_comes_on_release_and_only_over_the_pressed_button()
    {
        Show(Listening("click"));

        // The box reaches only 100 from its centre, so letting go 300 away must not click.
        Drag(Centre, by: new Vector2(300, 0));
        Point(Centre, held: true);
        Assert.Empty(heard);

        Point(Centre, held: false);
        Assert.Equal(["click"], heard);
    }

    [Fact]
    public void Dragging_a_row_scrolls_its_list_without_clicking_and_the_list_springs_back_from_its_end()
    {
        var view = List();

        Drag(Centre, by: new Vector2(0, 200));
        var atRelease = view.Content.AnchoredPosition.Y;
        Step(3);
        // The content follows the finger for the full 200 and must then glide on by itself, more
        // than 50 further within three steps.
        Assert.InRange(atRelease, 200, 260);
        Assert.True(view.Content.AnchoredPosition.Y > atRelease + 50);

        // Position 1 is the top of the list and 0 its end. Dragging down from the top pulls the
        // content past its limit, and the finger stays down so that the overshoot can be read.
        view.VerticalPosition = 1;
        Drag(Centre, by: new Vector2(0, -200), release: false);
        Assert.True(view.VerticalPosition > 1);

        // Releasing exactly where the drag stopped adds no movement; the 45 steps give the list
        // time to spring back to 1.
        Point(Centre - new Vector2(0, 200), held: false);
        Step(45);
        Assert.Equal(1, view.VerticalPosition, tolerance: 0.001f);
        Assert.Empty(heard);
    }

    [Fact]
    public void The_wheel_scrolls_as_far_as_the_end_and_no_further()
    {
        var view = List();
        Point(Centre, held: false);

        Runtime.Controls.TurnWheel(-100);
        Step(2);

        // The turn is far larger than needed, and the list must stand at its end after two steps,
        // with no overshoot left to spring back from.
        Assert.Equal(0, view.VerticalPosition, tolerance: 0.001f);
    }

    [Fact]
    public void A_sideways_strip_leaves_upright_drags_to_the_list_around_it()
    {
        var strip = Kit.ScrollRow(out var inner, height: 500).With(Kit.Box(3000, 100));
        Show(Kit.ScrollColumn(out var outer).Sized(600, 600).With(strip, Kit.Box(100, 3000)));

        // Both drags start over the strip, which fills the top 500 of the 600-high outer view. The
        // larger component of the movement decides: (-200, 20) moves the strip alone, (20, 200)
        // the outer list.
        Drag(Centre, by: new Vector2(-200, 20));
        Assert.Equal((true, false), (inner.HorizontalPosition > 0, outer.VerticalPosition < 1));

        Drag(Centre, by: new Vector2(20, 200));
        Assert.True(outer.VerticalPosition < 1);
    }

    [Fact]
    public void A_press_that_misses_the_interface_goes_to_a_collider_while_widgets_still_notice_the_pointer()
    {
        var world = SceneTree.Current.Root;
        world.AddChild("Camera").Add<Camera>();
        var piece = world.AddChild("Piece", new Vector3(0, 0, 10));
        piece.Add<BoxCollider>();
        piece.Add(new Witness(heard, "piece"));
        var card = Show(Kit.Box(200, 200).At(Anchor.Center, y: -500));
        card.Add(new Witness(heard, "card"));

        Drag(Centre, by: new Vector2(0, -500));
        // The release goes to the piece that took the press, though the pointer is over the card
        // by then; the card only notices it entering.
        Assert.Equal(["piece press", "card enter", "piece release"], heard);

        heard.Clear();
        // The card moves to the centre without a step in between, so the pointer and the card
        // arrive together and neither an exit nor an enter is heard. The piece behind must hear
        // nothing.
        card.AnchoredPosition = Vector2.Zero;
        Tap(Centre);
        Assert.Equal(["card press", "card release"], heard);
    }

    [Fact]
    public void Tabs_switch_the_old_one_off_first_and_ignore_a_second_tap()
    {
        Show(Kit.Tabs(Kit.Tab("Kit/Daily", out var daily), Kit.Tab("Kit/Weekly", out var weekly)));
        // Subscribing after Show keeps anything raised during set-up out of the list.
        daily.Changed += on => heard.Add($"daily {on}");
        weekly.Changed += on => heard.Add($"weekly {on}");

        Tap(weekly);
        Tap(weekly);

        Assert.Equal(["daily False", "weekly True"], heard);
        Assert.Equal(nameof(weekly), weekly.Node.Name);
    }

    [Fact]
    public void A_field_takes_whole_characters_up_to_its_limit_while_it_has_the_keyboard()
    {
        Show(Kit.Field("Kit/Name", out var field, limit: 4));
        field.EditEnded += heard.Add;
        var keyboard = Runtime.Controls;

        Type("ignored");
        Tap(field);
        // Five characters meet a limit of 4, and the emoji is a surrogate pair in UTF-16: after
        // the cut and the Backspace no half of it may remain.
        Type("老大a😀!");
        keyboard.PressKey(Key.Backspace);
        Step();
        // A tap near the screen's corner misses the field and so ends the edit, which raises
        // EditEnded once with the final text.
        Tap(Vector2.One);
        Type("ignored");

        Assert.Equal(["老大a"], heard);
        Assert.Equal("老大a", field.Text);

        void Type(string text)
        {
            keyboard.Type(text);
            Step();
        }
    }

    /// <summary>
    /// In the first case the caret starts at the end, steps left over the emoji and the a, deletes
    /// 大 and types ab, ending at 3. The last two cases push the caret against the start and the
    /// end, where it must stay.
    /// </summary>
    [Theory]
    [InlineData("老大a😀", new[] { "Left", "Left", "Backspace" }, "ab", "老aba😀", 3)]
    [InlineData("老大a😀", new[] { "Home", "Delete" }, "", "大a😀", 0)]
    [InlineData("老大a😀", new[] { "Home", "Right", "Left", "Left" }, "é", "é老大a😀", 1)]
    [InlineData("abc", new[] { "End", "Right", "Backspace" }, "", "ab", 2)]
    public void A_field_edits_at_its_caret_whole_characters_at_a_time(
        string start,
        string[] keys,
        string typed,
        string expected,
        int caret
    )
    {
        Show(Kit.Field("Kit/Name", out var field));
        field.Text = start;
        Tap(field);
        foreach (var key in keys)
        {
            Runtime.Controls.PressKey(Enum.Parse<Key>(key));
            Step();
        }
        Runtime.Controls.Type(typed);
        Step();

        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretPosition);
    }

    [Fact]
    public void A_tap_in_a_field_puts_the_caret_at_the_nearest_gap_and_the_limit_keeps_the_text_already_there()
    {
        Show(Kit.Field("Kit/Name", out var field, limit: 6));
        field.Text = "WWWW";
        Tap(field);
        var label = field.Node.FindDeep("Text")!.Get<Label>()!;
        var line = label.Node.ScreenRect;

        // Half the text's width falls between the second and third W, so the caret lands at 2.
        // With a limit of 6 only x and y fit; z is dropped rather than the W at the end.
        Tap(new Vector2(line.X + label.PreferredWidth / 2, line.Center.Y));
        Runtime.Controls.Type("xyz");
        Step();
        Assert.Equal("WWxyWW", field.Text);
        Assert.Equal(4, field.CaretPosition);
    }

    private RectNode Listening(string name)
    {
        var node = Kit.Box(200, 200).Tappable(out var button);
        button.Clicked += () => heard.Add(name);
        return node;
    }

    /// <summary>
    /// Twenty rows of 200 without gaps make 4000 of content in a window of 600. Each row is a
    /// button, so a drag mistaken for a click shows up in heard.
    /// </summary>
    private ScrollView List()
    {
        Show(
            Kit.ScrollColumn(out var view, gap: 0)
                .Sized(400, 600)
                .With(Enumerable.Range(0, 20).Select(i => Listening($"row {i}")))
        );
        return view;
    }

    /// <summary>
    /// Records raw pointer events, exits included, so that an unexpected one breaks the comparison.
    /// </summary>
    private sealed class Witness(List<string> heard, string name)
        : Component,
            IPressHandler,
            IReleaseHandler,
            IHoverHandler
    {
        public void OnPress(PointerEvent pointer) => heard.Add($"{name} press");

        public void OnRelease(PointerEvent pointer) => heard.Add($"{name} release");

        public void OnEnter(PointerEvent pointer) => heard.Add($"{name} enter");

        public void OnExit(PointerEvent pointer) => heard.Add($"{name} exit");
    }
}

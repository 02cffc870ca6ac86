/*
 * Checks a call-out that shows its number alone at first and gains its word once the cool-down has
 * run out. The label and the effect sit on one node, and the effect writes the label's text. Each
 * test begins with InitStart, moves time on with Step, and reads the text beside the effect's
 * switch or timer.
 */
using RacketRoad.Game.Features.WorldBoss.Hud;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Features.WorldBoss;

public sealed class ComboTextTests : RuntimeFixture
{
    private readonly UITextDynamicEffect effect;
    private readonly Label text;

    public ComboTextTests()
    {
        text = UiLayers.Common.AddChild(new RectNode()).Add(new Label());
        effect = text.Node.Add<UITextDynamicEffect>();
    }

    [Fact]
    public void The_number_stands_alone_for_its_cool_down_on_the_fixed_steps_and_then_the_word_joins_it()
    {
        effect.InitStart("5K", "Damage");
        Assert.Equal("5K               ", text.Text);
        // Five frames of 1/30 s are eight fixed steps of 0.02 s: short of 0.2 s.
        Step(5);
        Assert.Equal(("5K               ", true), (text.Text, effect.EffectSwitch));
        Assert.InRange(effect.EffectTimer, 0.15f, effect.EffectCd);
        // Seven frames in all make 0.233 s, or eleven fixed steps of 0.02 s: 0.22 s, past the
        // cool-down.
        Step(2);
        Assert.Equal(("5K Damage", false), (text.Text, effect.EffectSwitch));

        // A new call-out starts over, from its number alone.
        effect.InitStart("6K", "Damage");
        Assert.Equal(("6K               ", 0f), (text.Text, effect.EffectTimer));
        Step(7);
        Assert.Equal("6K Damage", text.Text);
    }

    [Fact]
    public void Hiding_the_text_stops_the_call_out_where_it_stands()
    {
        effect.InitStart("5K", "Damage");
        Step(2);
        text.Node.SetActive(false);
        Assert.False(effect.EffectSwitch);
        text.Node.SetActive(true);
        // Thirty frames are a whole second, so a call-out that resumed when shown would have its
        // word by now.
        Step(30);
        Assert.Equal("5K               ", text.Text);
    }
}

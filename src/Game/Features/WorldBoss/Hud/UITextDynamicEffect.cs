using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Boss;

namespace RacketRoad.Game.Features.WorldBoss.Hud;

/// <summary>
/// A call-out in two steps on a text: its first part alone, then, once <see cref="EffectCd"/> has passed on the fixed
/// steps, both parts. Hiding the text's object stops it where it stands.
/// </summary>
public sealed class UITextDynamicEffect : Component
{
    /// <summary>The first part is shown ahead of as many blanks, so that it stands where it will with the second.</summary>
    private const string Blanks = "               ";

    private Label? text;

    public string str { get; private set; } = "";

    public string str1 { get; private set; } = "";

    /// <summary>Seconds since the call-out began.</summary>
    public float EffectTimer { get; private set; }

    /// <summary>How long the first part stands alone.</summary>
    public float EffectCd { get; set; } = BossTimings.ComboWordDelay;

    /// <summary>Whether the call-out is under way.</summary>
    public bool EffectSwitch { get; private set; }

    private Label Text => text ??= Node.Require<Label>();

    /// <summary>Shows <paramref name="str"/> at once, and <paramref name="str1"/> beside it a moment later.</summary>
    public void InitStart(string str, string str1)
    {
        Text.Text = str + Blanks;
        (this.str, this.str1, EffectTimer, EffectSwitch) = (str, str1, 0, true);
    }

    protected override void FixedUpdate()
    {
        if (!EffectSwitch)
            return;
        EffectTimer += Time.Delta;
        if (EffectTimer <= EffectCd)
            return;
        EffectSwitch = false;
        Text.Text = $"{str} {str1}";
    }

    protected override void OnDisable() => EffectSwitch = false;
}

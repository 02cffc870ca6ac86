namespace RacketRoad.Game.UI;

/// <summary>An item, a reward or a head on its quality's frame.</summary>
public sealed class ItemCell(Image frame, Image icon, Label count) : Widget
{
    public Image Frame => frame;
    public Image Icon => icon;
    public Label Count => count;

    public void Show(string iconName, UnitQuality quality, string countText = "")
    {
        frame.SpriteName = UIHelp.GetQualityKuangPath((UnitQuality)Math.Clamp((int)quality, 1, 4));
        icon.SpriteName = iconName;
        count.Text = countText;
    }
}

namespace RacketRoad.Game.UI;

/// <summary>What a panel is opened with. It names its panel, so handing it to another one does not compile.</summary>
public interface IOpenData<in TPanel>
    where TPanel : UIPanel;

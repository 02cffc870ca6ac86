namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>The Beard, whose clips' events mean what they do for any unit.</summary>
public sealed class TheBeardView : PlayerView;

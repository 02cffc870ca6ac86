global using RacketRoad.Game.Battle.Ecs;
global using RacketRoad.Game.Battle.Ecs.Flow;
global using RacketRoad.Game.Battle.Ecs.Host;
global using RacketRoad.Game.Battle.Ecs.Kinds;
global using RacketRoad.Game.Battle.Ecs.Records;
global using RacketRoad.Game.Battle.Ecs.Units;
global using RacketRoad.Game.Battle.Skills;
global using RacketRoad.Game.Battle.Views;

global using RacketRoad.Fight.Ecs;
global using RacketRoad.Playtest.Driver;

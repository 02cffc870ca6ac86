global using RacketRoad.Playtest.Driver;
global using RacketRoad.Tables;

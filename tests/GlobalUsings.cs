global using RacketRoad.Playtest.Driver;

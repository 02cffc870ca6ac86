global using RacketRoad.Protocol;
global using RacketRoad.Server.Routing;
global using RacketRoad.Server.Storage;
global using RacketRoad.Tables;

global using System.Numerics;
global using RacketRoad.Engine.Mathematics;
global using RacketRoad.Engine.Scene;
global using RacketRoad.Fight.Ecs;
global using RacketRoad.Tables;

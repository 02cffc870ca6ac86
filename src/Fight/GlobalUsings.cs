global using System.Numerics;
global using RacketRoad.Engine.Scene;

global using RacketRoad.ContentBuild.Design;
global using RacketRoad.ContentBuild.Sheets;
global using RacketRoad.Tables;

using System.CommandLine;
using RacketRoad.Playtest.Viewing;

var playtest = new RootCommand("Plays and photographs Racket Road, for its developers.") { new ViewCommand() };
return playtest.Parse(args).Invoke();

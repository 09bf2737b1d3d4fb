/*
 * Gathers the subcommands, each built by its own factory, under one root command, then parses the
 * arguments, runs the chosen one and returns its result as the process's exit code.
 */
using System.CommandLine;
using Joinery.Workshop;

var workshop = new RootCommand("Makes, checks and measures Joinery.");
workshop.Add(ArtCommand.Create());
workshop.Add(BenchCommand.Create());
workshop.Add(CheckCommand.Create());
workshop.Add(DurableCommand.Create());
workshop.Add(SoundsCommand.Create());
workshop.Add(GalleryCommand.Create());
workshop.Add(LevelsCommand.Create());
workshop.Add(PlayCommand.Create());
workshop.Add(SoakCommand.Create());
workshop.Add(WindowCommand.Create());
workshop.Add(StampCommand.Create());
return workshop.Parse(args).Invoke();

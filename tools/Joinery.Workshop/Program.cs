using System.CommandLine;

var workshop = new RootCommand("Makes, checks and measures Joinery.");
return workshop.Parse(args).Invoke();

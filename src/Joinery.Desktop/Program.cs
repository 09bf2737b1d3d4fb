using Joinery.Desktop;

return CommandLine.Run(args, DesktopGame.Play);

/*
 * Plays the game as the command line asks and returns its exit code.
 */
using Joinery.Desktop;

return CommandLine.Run(args, options => DesktopGame.Play(options));

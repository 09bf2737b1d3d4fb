/*
 * Serves by default, or runs `gift`, and returns the exit code.
 */
using System.CommandLine;
using Joinery.Server;

var root = ServeCommand.Create();
root.Add(GiftCommand.Create());
return root.Parse(args).Invoke();

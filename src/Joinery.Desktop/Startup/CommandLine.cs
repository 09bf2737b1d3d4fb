/*
 * Declares the options, parses the arguments and calls the given play action with the
 * LaunchOptions they make. The custom parsers report bad values as parse errors, which Run prints
 * as one line before anything is played. A StartupException thrown during play takes the same way
 * out through Refuse, with a different exit code. Requests for help or the version are answered by
 * the library's own actions, without a call to play.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Joinery.Desktop;

/// <summary>Reads the options, and turns every reason not to start into one line and an exit code.</summary>
internal static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;
    /// <summary>
    /// Shared with the window's minimum size, so no accepted size is below what the player could
    /// shrink the window to.
    /// </summary>
    private const int SmallestSide = GameWindow.SmallestSide;
    private const int LargestSide = 8192;

    public static int Run(string[] args, Action<LaunchOptions> play)
    {
        var dataDirectory = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Keep progress and settings here." };
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Start the random numbers from N, to play the same game again.",
            CustomParser = ParseNumber,
        };
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            Description = "Open the window at this size, such as 540x960.",
            CustomParser = ParseSize,
        };
        var noHost = new Option<bool>("--no-host") { Description = "Play without the store, ads and sign-in." };
        var notifyType = new Option<int?>("--notify-type")
        {
            HelpName = "N",
            Description = "Start as if opened from the notification of type N.",
            CustomParser = ParseNumber,
        };
        var link = new Argument<string?>("link")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = "The link that the game was opened with.",
            CustomParser = ParseLink,
        };

        var command = new RootCommand("Joinery, a wood-block puzzle.") { dataDirectory, seed, size, noHost, notifyType, link };
        // An option left out reads as null. Seed and size pass that on as "not given", while the
        // folder and the notification type get their defaults here.
        command.SetAction(given => play(new LaunchOptions(
            given.GetValue(dataDirectory) ?? DataFolderClaim.DefaultPath(),
            given.GetValue(seed),
            given.GetValue(size),
            new BootOptions
            {
                UsesHost = !given.GetValue(noHost),
                NotifyType = given.GetValue(notifyType) ?? BootOptions.NoNotification,
                LaunchLink = given.GetValue(link),
            })));

        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Matches one error or more and reports just the first, to keep the refusal to a single
        // line.
        if (parsed.Errors is [var first, ..]) return Refuse($"{first.Message} See --help.", BadUsage);

        try
        {
            // The library's own handler would swallow a StartupException, and the catch below
            // would not see it.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException fault)
        {
            return Refuse(fault.Message, CannotStart);
        }
    }

    private static int Refuse(string reason, int exitCode)
    {
        // Messages from the system can span lines, so line breaks become spaces.
        Console.Error.WriteLine($"Joinery: {reason.ReplaceLineEndings(" ")}");
        return exitCode;
    }

    private static int? ParseNumber(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (int.TryParse(text, out var number)) return number;

        // The error is what stops the start. The null returned with it would otherwise look the
        // same as an option that was not given.
        result.AddError($"{result.Argument.Name} needs a whole number, not '{text}'.");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        // "540x960" splits in two and gives (540, 960). "540" and "1x2x3" do not have two parts,
        // and "100x960" fails because 100 is under the smallest side.
        if (text.Split('x', 'X') is [var across, var down] && IsSide(across, out var width) && IsSide(down, out var height))
            return (width, height);

        result.AddError($"--size needs WxH with both from {SmallestSide} to {LargestSide}, not '{text}'.");
        return null;

        static bool IsSide(string text, out int side) => int.TryParse(text, out side) && side is >= SmallestSide and <= LargestSide;
    }

    // Without this, a mistyped option would be taken for the link.
    private static string ParseLink(ArgumentResult result)
    {
        var text = result.Tokens[0].Value;
        if (text.StartsWith('-')) result.AddError($"Unknown option '{text}'.");
        return text;
    }
}

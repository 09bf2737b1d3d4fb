using System.CommandLine;
using System.Reflection;
using Joinery.Desktop;

namespace Joinery.Workshop;

/// <summary>
/// `window [--dialog NAME ...] [OPTION...]`: the desktop game in a real window, with the game's own options. With dialogs,
/// only they are shown, over the bare wood and each over the one before, to be tried by hand or by the window's checks.
/// </summary>
public static class WindowCommand
{
    public static Command Create()
    {
        var dialog = new Option<string[]>("--dialog") { HelpName = "NAME", Description = "Show only this dialog, such as ShopDialog; again for another over it." };
        var command = new Command("window", "Opens the game in a window; other options are the game's own.") { dialog };
        command.TreatUnmatchedTokensAsErrors = false;
        command.SetAction(parsed => Run(parsed.GetValue(dialog), [.. parsed.UnmatchedTokens]));
        return command;
    }

    private static int Run(string[]? dialogs, string[] gameArguments)
    {
        if (dialogs is null or [])
            return CommandLine.Run(gameArguments, options => DesktopGame.Play(options));
        Action open = () => { };
        foreach (var dialog in dialogs)
        {
            if (Opener(dialog) is not { } next)
            {
                Console.Error.WriteLine(DialogType(dialog) is null
                    ? $"There is no dialog \"{dialog}\"."
                    : $"\"{dialog}\" shows only what the game hands it, such as a message's text; open it from the game.");
                return 1;
            }
            open += next;
        }

        return CommandLine.Run(gameArguments, options => DesktopGame.Play(
            options with { Boot = options.Boot with { LoadsFirstScene = false } },
            () =>
            {
                Scenes.Root.AddWood();
                Scenes.Root.Add(new OnFirstFrame(open));
            }));
    }

    /// <summary>
    /// The dialog's own way of opening when it takes no arguments, else its template by name; none when there is no such
    /// dialog, or when each of its own ways of opening needs what it shows (it would open empty, or not at all).
    /// </summary>
    private static Action? Opener(string dialog)
    {
        if (DialogType(dialog) is not { } type)
            return null;
        var ways = type.GetMethods(BindingFlags.Public | BindingFlags.Static).Where(method => method.Name == "ShowDialog").ToList();
        if (ways.FirstOrDefault(method => method.GetParameters().All(parameter => parameter.IsOptional)) is { } own)
            return () => own.Invoke(null, [.. own.GetParameters().Select(parameter => parameter.DefaultValue)]);
        return ways.Count == 0 ? () => DialogUtil.ShowDialog(dialog) : null;
    }

    private static Type? DialogType(string dialog) =>
        typeof(ApplicationStart).Assembly.GetTypes().Concat(typeof(Dialog).Assembly.GetTypes())
            .FirstOrDefault(candidate => candidate.Name == dialog && candidate.IsAssignableTo(typeof(Dialog)));

    /// <summary>Dialogs open once the game's services have started, as they would for a player.</summary>
    private sealed class OnFirstFrame(Action act) : Component
    {
        protected override void OnStart()
        {
            act();
            RemoveFromNode();
        }
    }
}

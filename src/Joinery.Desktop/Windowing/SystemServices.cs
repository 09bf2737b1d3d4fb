using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Joinery.Desktop;

/// <summary>The small things that the game asks of the desktop around it.</summary>
internal static unsafe class SystemServices
{
    /// <summary>
    /// The player's choices of language, most wanted first, such as "pt-BR". A Unix desktop's locale variables come
    /// first, in the order that its own programs read them, as the SDL's list leaves some of them out.
    /// </summary>
    public static IReadOnlyList<string> Languages()
    {
        var languages = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? SystemLocale.Languages(Environment.GetEnvironmentVariable).ToList()
            : [];
        using var locales = SDL_GetPreferredLocales();
        for (var i = 0; locales is not null && i < locales.Count; i++)
            languages.Add($"{PtrToStringUTF8(locales[i].language)}-{PtrToStringUTF8(locales[i].country)}".TrimEnd('-'));
        return languages;
    }

    /// <summary>Hands a link, which the caller has checked, to the browser. No shell sees it.</summary>
    public static bool OpenLink(string link) => SDL_OpenURL(link);

    public static void PickFolder(GameWindow window, string title, Action<string> answer)
    {
        var settings = SDL_CreateProperties();
        SDL_SetStringProperty(settings, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetPointerProperty(settings, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window.Handle);
        SDL_ShowFileDialogWithProperties(
            SDL_FileDialogType.SDL_FILEDIALOG_OPENFOLDER, &OnPicked, GCHandle.ToIntPtr(GCHandle.Alloc(answer)), settings);
        SDL_DestroyProperties(settings);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnPicked(nint answer, byte** folders, int filter)
    {
        var handle = GCHandle.FromIntPtr(answer);
        if (folders is null) Console.Error.WriteLine($"Warning: The folder picker cannot be shown: {SDL_GetError()}");
        else if (PtrToStringUTF8(folders[0]) is { Length: > 0 } folder) ((Action<string>)handle.Target!)(folder);
        handle.Free();
    }
}

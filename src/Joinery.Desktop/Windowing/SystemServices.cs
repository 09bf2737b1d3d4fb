using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Joinery.Desktop;

/// <summary>The small things that the game asks of the desktop around it.</summary>
internal static unsafe class SystemServices
{
    /// <summary>The player's first choice of language, such as "pt-BR".</summary>
    public static string Language()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 }) return "en";

        var first = locales[0];
        return $"{PtrToStringUTF8(first.language)}-{PtrToStringUTF8(first.country)}".TrimEnd('-');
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

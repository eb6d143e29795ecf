using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Wendrel.Desktop;

/// <summary>The user's desktop around the window: clipboard, browser, folders and language.</summary>
internal sealed unsafe class Desk : IOutsideWorld
{
    private SDL_Cursor* busyCursor;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>The English name of the language that the user prefers; English when none is set.</summary>
    public static string SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var (language, country) =
            locales is not null && count > 0
                ? (
                    Marshal.PtrToStringUTF8((nint)locales[0]->language),
                    Marshal.PtrToStringUTF8((nint)locales[0]->country)
                )
                : (null, null);
        SDL_free(locales);
        return DeviceFacts.LanguageOf(language, country);
    }

    /// <summary>Shows the text in a window of the desktop's own, and waits until it is closed. Nothing else need be open.</summary>
    public static void Tell(string text)
    {
        LetterSet.TakeEveryLetter();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, Product.Name, text, null);
    }

    public string? FindFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder) is { Length: > 0 } path ? path : null;

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.IsAbsoluteUri ? address.AbsoluteUri : address.OriginalString))
            Log.Warning($"{address} could not be opened: {SDL_GetError()}");
    }

    public void ShowBusy(bool isBusy)
    {
        var previous = busyCursor;
        busyCursor = isBusy ? SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_PROGRESS) : null;
        SDL_SetCursor(busyCursor is null ? SDL_GetDefaultCursor() : busyCursor);
        SDL_DestroyCursor(previous);
    }

    public void BreakIntoDebugger()
    {
        if (Debugger.IsAttached)
            Debugger.Break();
    }
}

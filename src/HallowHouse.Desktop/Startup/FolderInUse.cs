using HallowHouse.Core;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Desktop.Startup;

/// <summary>
/// What a second copy of the game on a data folder in use does: says so on stderr and in a small
/// window, in the language of the stored record (read without touching the store), and ends with
/// <see cref="ExitCode"/>. Its texts use only characters the bundled font holds.
/// </summary>
public static class FolderInUse
{
    public const int ExitCode = 3;

    public const string WindowTitle = "Hallow House (already running)";

    public const string English = "Hallow House is already running with this save folder:\n{0}\n\nClose the other window to play here.\nPress any key or click to close this one.";
    public const string Japanese = "Hallow House はこの保存フォルダーで、すでに動いています：\n{0}\n\nここで遊ぶには、まず、もう一方のゲームをやめてください。\nキーかクリックで、このウィンドウをとじます。";

    public static int Tell(string folder)
    {
        Console.Error.WriteLine($"HallowHouse: the data folder {folder} is in use by another copy of the game; close that one first.");
        var message = string.Format(System.Globalization.CultureInfo.InvariantCulture, StoredLanguage(folder) == GameManager.Lang.English ? English : Japanese, folder);
        try
        {
            using var window = new MessageWindow(WindowTitle, message);
            window.Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // No display: the line on stderr has said it.
            Console.Error.WriteLine($"HallowHouse: the message window could not open: {e.Message}");
        }

        return ExitCode;
    }

    private static GameManager.Lang StoredLanguage(string folder) =>
        FilePreferences.Peek(folder) is { } values && values.TryGetValue(SaveManager.SAVE_KEY, out var record)
            && SaveDataFormat.Read(record, out _) is { } data
            ? data.lang
            : GameManager.Lang.Japanese;
}

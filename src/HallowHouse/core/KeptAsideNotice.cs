using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;

namespace HallowHouse.Core;

/// <summary>
/// Tells the player, once, on the title page, that stored data could not be read and where a copy
/// of it was kept. The note stays while the title shows (in the language shown) and is gone once the
/// player leaves it; a copy kept later in the run is told the next time the title shows.
/// </summary>
public sealed class KeptAsideNotice : Component
{
    public const string LabelName = "StoreNotice";
    public const string KeptEnglish = "Some saved data could not be read.\nA copy of it was kept here:";
    public const string KeptJapanese = "保存データの一部が使えませんでした。\nそのコピーをここに残しました：";

    // Characters of a path per line: the label does not wrap, and a path is cut at its separators.
    private const int PathLineLength = 50;

    private FilePreferences? store;
    private int told;
    private string? file;
    private GameManager.Lang shownIn;

    public void Watch(FilePreferences preferences) => store = preferences;

    public override void Update()
    {
        if (store is null || GameManager.instance is not { } game || game.title?.Find(LabelName) is not { } note)
        {
            return;
        }

        if (!game.title.ActiveInHierarchy)
        {
            if (file is not null)
            {
                file = null;
                note.SetActive(false);
            }

            return;
        }

        var count = store.KeptAsideCount;
        if (count > told)
        {
            told = count;
            file = store.KeptAsideFile(count - 1);
            Show(note, game.GetLanguage());
            note.SetActive(true);
        }
        else if (file is not null && game.GetLanguage() != shownIn)
        {
            Show(note, game.GetLanguage());
        }
    }

    /// <summary>The note's text: the message, then the copy's folder and name cut into lines that fit.</summary>
    public static string Text(GameManager.Lang lang, string file) =>
        (lang == GameManager.Lang.English ? KeptEnglish : KeptJapanese) + "\n" + string.Join("\n", PathLines(file));

    private void Show(SceneObject note, GameManager.Lang lang)
    {
        shownIn = lang;
        if (note.Find("Text")?.GetComponent<Label>() is { } label)
        {
            label.Text = Text(lang, file!);
        }
    }

    // The folder cut at its separators into lines that fit, then the copy's name on a line of its own.
    private static IEnumerable<string> PathLines(string path)
    {
        var line = new System.Text.StringBuilder();
        foreach (var part in (System.IO.Path.GetDirectoryName(path) ?? "").Split('/'))
        {
            var piece = part + "/";
            if (line.Length > 0 && line.Length + piece.Length > PathLineLength)
            {
                yield return line.ToString();
                line.Clear();
            }

            line.Append(piece);
        }

        yield return line.ToString();
        yield return System.IO.Path.GetFileName(path);
    }
}

using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;

namespace HallowHouse.Core;

/// <summary>
/// Tells the player, once, on the title page, that stored data could not be read and where a copy
/// of it was kept, or that the store could not be opened at all (so nothing is saved for now, and
/// the file is left as it is). The note stays while the title shows (in the language shown) and is
/// gone once the player leaves it; a copy kept later in the run is told the next time the title shows.
/// </summary>
public sealed class StoredDataNotice : Component
{
    public const string NoteName = "StoredDataNotice";
    public const string KeptEnglish = "Some saved data could not be read.\nA copy of it was kept here:";
    public const string KeptJapanese = "保存データの一部が使えませんでした。\nそのコピーをここに残しました：";
    public const string UnopenedEnglish = "The saved data cannot be opened, so progress\ncannot be saved for now. It is left as it is:";
    public const string UnopenedJapanese = "保存データが開けないので、しばらく進行状況を\n保存できません。データには手をつけていません：";

    // Characters of a path per line: the label does not wrap, and a path is cut at its separators.
    private const int PathLineLength = 50;

    private FilePreferences? store;
    private int told;
    private string? file;
    private GameManager.Lang shownIn;
    private bool unopened;
    private bool unopenedTold;

    public void Watch(FilePreferences preferences) => store = preferences;

    public override void Update()
    {
        if (store is null || GameManager.instance is not { } game || game.title?.Find(NoteName) is not { } note)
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
        if (count > told || (store.CouldNotBeOpened && !unopenedTold))
        {
            told = count;
            unopenedTold |= store.CouldNotBeOpened;
            unopened = count == 0;
            file = unopened ? store.StorePath : store.KeptAsideFile(count - 1);
            Show(note, game.GetLanguage());
            note.SetActive(true);
        }
        else if (file is not null && game.GetLanguage() != shownIn)
        {
            Show(note, game.GetLanguage());
        }
    }

    /// <summary>The note's text: the message, then the file's folder and name cut into lines that fit.</summary>
    public static string Text(GameManager.Lang lang, bool unopened, string file)
    {
        var english = lang == GameManager.Lang.English;
        var message = unopened ? (english ? UnopenedEnglish : UnopenedJapanese) : (english ? KeptEnglish : KeptJapanese);
        return message + "\n" + string.Join("\n", PathLines(file));
    }

    private void Show(SceneObject note, GameManager.Lang lang)
    {
        shownIn = lang;
        if (note.Find("Text")?.GetComponent<Label>() is { } label)
        {
            label.Text = Text(lang, unopened, file!);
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

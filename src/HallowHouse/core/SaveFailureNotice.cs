using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Storage;

namespace HallowHouse.Core;

/// <summary>
/// Tells the player, once, when progress stops reaching the disk; after the store has written again,
/// a later failure is told again. The store reports from its writer thread, so the news waits here
/// for the next frame on the main thread.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string CannotSaveEnglish = "Progress cannot be saved right now. The game will keep trying.";
    public const string CannotSaveJapanese = "現在、進行状況を保存できません。\n保存を再試行し続けます。";

    // Counts the failures that began (each after a success); written by the store's thread.
    private int failuresBegun;
    private int failuresTold;

    /// <summary>Follows the store's write failures; call once, before the scene starts.</summary>
    /// <remarks>A store that could not be opened refuses writes from the start; the title's note tells that (<see cref="StoredDataNotice"/>).</remarks>
    public void Watch(FilePreferences preferences) => preferences.WriteFailureChanged += failed =>
    {
        if (failed)
        {
            Interlocked.Increment(ref failuresBegun);
            SceneObject.Scene?.Wake.Raise();
        }
    };

    public override void Update()
    {
        var begun = Volatile.Read(ref failuresBegun);
        if (begun == failuresTold || GameManager.instance is null)
        {
            return;
        }

        failuresTold = begun;
        var english = GameManager.instance.GetLanguage() == GameManager.Lang.English;
        GameManager.instance.ShowError(english ? CannotSaveEnglish : CannotSaveJapanese);
    }
}

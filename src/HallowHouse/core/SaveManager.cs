using HallowHouse.Items;
using HallowHouse.Locks;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;

namespace HallowHouse.Core;

/// <summary>
/// Owns the one current save record and writes it whole to the preferences store after every
/// change. Other components change the record only through these setters and read it only through
/// these getters.
/// </summary>
public sealed class SaveManager : Component
{
    public const string SAVE_KEY = "SAVE_DATA";

    /// <summary>The running scene's SaveManager, published in <see cref="Awake"/>.</summary>
    public static SaveManager instance
    {
        get => SceneContext.Instance<SaveManager>()!;
        private set => SceneContext.Publish(value);
    }

    public SaveData saveData = new();

    private static readonly TimeSpan ClosingWait = TimeSpan.FromSeconds(2);
    private readonly PictureEncoding pictures = new(SaveData.ScreenShotCount);

    /// <summary>True while a picture handed to <see cref="SetScreenShot"/> has not reached the record yet.</summary>
    public bool StoringPictures => pictures.Busy;

    /// <summary>Before the game manager, whose start loads the stored record over this default.</summary>
    public override int StartOrder => -100;

    public override void Awake() => instance = this;

    public override void Start()
    {
        pictures.ForgetAll();
        saveData = new SaveData();
    }

    /// <summary>Pictures encoded since the last frame go into the record, which is saved once for them.</summary>
    public override void Update()
    {
        if (pictures.Take((slot, text) => saveData.screenShot[slot] = text))
        {
            Save();
        }
    }

    /// <summary>A capture taken just before closing is still kept (waited for a bounded time).</summary>
    public override void OnDestroy()
    {
        pictures.WaitForAll(ClosingWait);
        Update();
    }

    public void Init()
    {
        pictures.ForgetAll();
        saveData = new SaveData();
        Save();
    }

    public void Save() => Services.Preferences.SetString(SAVE_KEY, SaveDataFormat.Write(saveData));

    /// <summary>
    /// Replaces the record by the stored one, or by a default when none is stored. A stored text that
    /// cannot be read whole, or whose picture slot holds no picture, is kept aside first, so the next
    /// write cannot destroy it. Never writes the store.
    /// </summary>
    public void Load()
    {
        // A capture still on its way belongs to the record being replaced: stored first.
        pictures.WaitForAll(ClosingWait);
        Update();
        var prefs = Services.Preferences;
        if (!prefs.HasKey(SAVE_KEY))
        {
            saveData = new SaveData();
            return;
        }

        var text = prefs.GetString(SAVE_KEY) ?? "";
        var read = SaveDataFormat.Read(text, out var repaired);
        if (read is null || repaired)
        {
            prefs.KeepAside(SAVE_KEY, read is null ? "not a readable record" : "repaired on reading");
        }
        else if (read.screenShot.Any(s => s.Length > 0 && !StoredPicture.LooksLikePicture(s)))
        {
            // The next capture into that slot would write over it.
            prefs.KeepAside(SAVE_KEY, "holding a picture slot that is not a picture");
        }

        saveData = read ?? new SaveData();
    }

    public void SetItemGetFlag(Item.Type type) => SetItemFlag(type, SaveData.ItemFlag.Get);

    public void SetItemUseFlag(Item.Type type) => SetItemFlag(type, SaveData.ItemFlag.Used);

    // A flag already set saves nothing: the whole record, pictures and all, is written on each
    // save, and panels mark their hint seen on every visit.
    public void SetPassClearFlag(ObjWithPasswqrd.Type type)
    {
        if (!saveData.passClearFlag[(int)type])
        {
            saveData.passClearFlag[(int)type] = true;
            Save();
        }
    }

    public void SetCheckHintFlag(int type)
    {
        if (!saveData.checkHintFlag[type])
        {
            saveData.checkHintFlag[type] = true;
            Save();
        }
    }

    /// <summary>
    /// Stores a picture as Base64 of its JPEG at quality 75, made off the main thread and saved in a
    /// frame soon after; or the empty text for none, at once.
    /// </summary>
    public void SetScreenShot(int index, Texture? texture)
    {
        if (texture is not null)
        {
            var scene = Scene;
            pictures.Encode(index, texture, scene.Wake.Raise);
            return;
        }

        pictures.Forget(index);
        saveData.screenShot[index] = "";
        Save();
    }

    public void SetVolume(SaveData.VolumeSlider slider, float value)
    {
        saveData.volume[(int)slider] = value;
        Save();
    }

    public void SetLanguage(GameManager.Lang lang)
    {
        saveData.lang = lang;
        Save();
    }

    public SaveData.ItemFlag GetItemFlag(Item.Type type) => saveData.itemFlag[(int)type];

    public bool GetPassClearFlag(ObjWithPasswqrd.Type type) => saveData.passClearFlag[(int)type];

    public bool GetCheckHintFlag(KeyPanel.PassHint type) => saveData.checkHintFlag[(int)type];

    /// <summary>A new texture decoded from the stored picture (the caller owns it), or null for an empty or unreadable entry.</summary>
    public Texture? GetScreenShot(int index) => DecodeScreenShot(saveData.screenShot[index]);

    /// <summary>The stored text of a picture: Base64 of its JPEG, or empty.</summary>
    public string StoredScreenShot(int index) => saveData.screenShot[index];

    /// <summary>A picture's stored text decoded into a new texture, or null; safe on any thread.</summary>
    public static Texture? DecodeScreenShot(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var bytes = new byte[(text.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(text, bytes, out var length))
        {
            return null;
        }

        var texture = new Texture(1, 1);
        if (texture.LoadImage(bytes.AsSpan(0, length)))
        {
            return texture;
        }

        texture.Dispose();
        return null;
    }

    public float GetVolume(SaveData.VolumeSlider slider) => saveData.volume[(int)slider];

    public GameManager.Lang GetLanguage() => saveData.lang;

    /// <summary>Whether the record holds a game in progress that a new game would erase.</summary>
    public bool HasProgress() => saveData.HoldsProgress();

    private void SetItemFlag(Item.Type type, SaveData.ItemFlag flag)
    {
        if (saveData.itemFlag[(int)type] != flag)
        {
            saveData.itemFlag[(int)type] = flag;
            Save();
        }
    }
}

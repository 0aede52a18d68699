using HallowHouse.Items;
using HallowHouse.Locks;

namespace HallowHouse.Core;

/// <summary>Everything that survives the end of the program. A new record holds the defaults.</summary>
public sealed class SaveData
{
    public const int ScreenShotCount = 4;

    public ItemFlag[] itemFlag = new ItemFlag[(int)Item.Type.MAX];
    public bool[] passClearFlag = new bool[(int)ObjWithPasswqrd.Type.MAX];
    public bool[] checkHintFlag = new bool[(int)KeyPanel.PassHint.MAX];
    public string[] screenShot = [.. Enumerable.Repeat("", ScreenShotCount)];
    public float[] volume = new float[(int)VolumeSlider.MAX];
    public GameManager.Lang lang = GameManager.Lang.Japanese;

    /// <summary>True when the record holds a game in progress: an item taken or used, a lock opened or a picture kept.</summary>
    public bool HoldsProgress() =>
        itemFlag.Any(flag => flag != ItemFlag.Null) || passClearFlag.Any(open => open) || screenShot.Any(picture => picture.Length > 0);

    public enum ItemFlag
    {
        Null = 0,
        Get = 1,
        Used = 2,
        MAX = 3,
    }

    public enum VolumeSlider
    {
        SE = 0,
        BGM = 1,
        MAX = 2,
    }
}

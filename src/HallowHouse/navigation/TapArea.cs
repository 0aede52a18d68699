using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Navigation;

internal static class TapArea
{
    /// <summary>Turns the object's own image fully transparent; a transparent image still catches taps.</summary>
    public static void MakeInvisible(SceneObject obj)
    {
        var image = obj.GetComponent<Image>()!;
        image.Color = image.Color with { A = 0 };
    }
}

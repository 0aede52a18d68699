using HallowHouse.Desktop.Rendering;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Desktop.Art;

/// <summary>
/// Prepares art before it is drawn: every sprite of an active object a few times a second (a panel
/// one tap away is usually there, only clipped or covered), and every sprite of the whole scene now and
/// then in the background, each at the size it would be drawn at now.
/// </summary>
public sealed class ArtPrefetcher(ArtStore art)
{
    private const int ActiveEveryFrames = 15;
    private const int WholeSceneEveryFrames = 120;

    private long frame;

    public void Run(GameScene scene, float scale)
    {
        frame++;
        if (frame % ActiveEveryFrames == 1)
        {
            Prefetch(scene.ActiveComponents(), scale, ArtPriority.Likely);
        }

        if (frame % WholeSceneEveryFrames == 2)
        {
            Prefetch(scene.AllComponents(), scale, ArtPriority.Background);
        }
    }

    private void Prefetch(IEnumerable<Component> components, float scale, ArtPriority priority)
    {
        var toDevice = DevicePlacement.WorldToDevice(scale);
        foreach (var image in components.OfType<Image>())
        {
            if (image.Sprite is not { } sprite || image.SceneObject.GetComponent<UIRect>() is not { Size: var size } || size.X <= 0 || size.Y <= 0)
            {
                continue;
            }

            var place = DevicePlacement.Of(image.SceneObject.WorldMatrix() * toDevice, size);
            if (place.Size.X >= 1 && place.Size.Y >= 1)
            {
                art.Prefetch(ArtStore.KeyFor(sprite.ArtId, place.Size.X, place.Size.Y), priority);
            }
        }
    }
}

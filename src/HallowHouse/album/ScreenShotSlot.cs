using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;

namespace HallowHouse.Album;

/// <summary>One album slot: it owns its picture and disposes it when the picture is replaced or removed.</summary>
public sealed class ScreenShotSlot : Component
{
    public SceneObject selected = null!;
    public RawImage rawImage = null!;
    public Texture? texture;

    /// <summary>Reads the capture region of the drawn frame into a new texture and shows it.</summary>
    public void CreateScreenShot(float sizeX, float sizeY, float baseY)
    {
        var picture = new Texture((int)sizeX, (int)sizeY);
        Services.Screen.ReadPixels(picture, 0, (int)baseY, (int)sizeX, (int)sizeY);
        picture.Apply();
        SetImage(picture);
    }

    public void SetImage(Texture picture)
    {
        if (!ReferenceEquals(texture, picture))
        {
            texture?.Dispose();
        }

        // Its JPEG is made from a copy taken now; after that only the host's drawn copy is needed.
        picture.KeepOnlyDrawnCopy = true;
        texture = picture;
        rawImage.Texture = picture;
        rawImage.SceneObject.SetActive(true);
        selected.SetActive(false);
    }

    public Texture? GetImage() => texture;

    public void DeleteImage()
    {
        texture?.Dispose();
        texture = null;
        rawImage.Texture = null;
        rawImage.SceneObject.SetActive(false);
        selected.SetActive(false);
    }

    public void SelectSlot() => selected.SetActive(true);

    public void UnSelectSlot() => selected.SetActive(false);

    /// <summary>
    /// Empties the slot for a new game: the new record holds no pictures, so a picture kept here
    /// would be shown, and skipped by the next capture, without being stored anywhere.
    /// </summary>
    public void Init() => DeleteImage();
}

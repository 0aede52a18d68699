using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Timing;
using HallowHouse.Platform.UI;
using HallowHouse.Settings;

namespace HallowHouse.Album;

/// <summary>
/// The screenshot album: captures the square of the screen around the room picture into the first
/// free of four slots, stores each picture at once, and shows, enlarges and deletes them.
/// </summary>
public sealed class ScreenShot : Component
{
    public const string FullAlbumEnglish = "You can hold up to 4 screenshots.";
    public const string FullAlbumJapanese = "保存できるスクリーンショットは\n4個までです。";

    /// <summary>The running scene's ScreenShot, published in <see cref="Awake"/>.</summary>
    public static ScreenShot instance
    {
        get => SceneContext.Instance<ScreenShot>()!;
        private set => SceneContext.Publish(value);
    }

    public ScreenShotSlot[] screenSlot = [];
    public SceneObject slotBox = null!;
    public SceneObject zoomWindow = null!;
    public SceneObject zoomImage = null!;
    public SceneObject trushButton = null!;
    public SceneObject noImage = null!;

    public int selectedSlot;
    public float baseY;
    public Vector2 size;

    // Where the first room's picture is at the start (see Start).
    private Vector2 roomCentre;

    // Pictures of the stored record, decoded on workers (four are too many for the frame of
    // Continue) and placed in their slots in a frame after; a newer load or a new game drops older ones.
    private readonly ConcurrentQueue<(int Load, int Slot, Texture? Picture)> decoded = new();
    private bool[] decoding = [];
    private int load;

    private RawImage ZoomRaw => zoomImage.GetComponent<RawImage>()!;

    /// <summary>True while stored pictures are still being decoded into their slots.</summary>
    public bool LoadingPictures => decoding.Any(d => d);

    public override void Awake() => instance = this;

    public override void Start()
    {
        // Where the room picture is while the first room shows: later the panels move under the
        // room view, and the first room's picture with them. It sits at the centre of the room
        // view, the world origin, if it cannot be found.
        roomCentre = Scene.Find("Room1/BackGround")?.WorldPosition ?? Vector2.Zero;
        Measure();
        Init();
    }

    // The screen-wide square around the room picture. Measured again at each capture: the window
    // may have changed size since the start, and a host may start the scene before its window has one.
    private void Measure()
    {
        var width = Services.Screen.Width;
        var y = Services.Screen.WorldToScreenPoint(roomCentre).Y;
        baseY = y - (width / 2);
        size = new Vector2(width, width);
    }

    public void onClickCamera()
    {
        if (!slotBox.ActiveSelf && !zoomWindow.ActiveSelf)
        {
            StartCoroutine(CreateScreenShot());
        }
    }

    public void onClickPicture() => StartCoroutine(CreateScreenShot());

    public void ShowScreenShot()
    {
        selectFirstScreenShot();
        slotBox.SetActive(true);
        zoomWindow.SetActive(true);
    }

    public void SelectSlot(int index)
    {
        if (screenSlot[index].GetImage() is not { } picture)
        {
            return;
        }

        foreach (var slot in screenSlot)
        {
            slot.UnSelectSlot();
        }

        screenSlot[index].SelectSlot();
        selectedSlot = index;
        zoomWindow.SetActive(true);
        ZoomRaw.Texture = picture;
        trushButton.SetActive(true);
    }

    public void onClickDelete()
    {
        if (selectedSlot < 0)
        {
            return;
        }

        SaveManager.instance.SetScreenShot(selectedSlot, null);
        screenSlot[selectedSlot].DeleteImage();
        trushButton.SetActive(false);
        ZoomRaw.Texture = null;
    }

    public void onClickZoomClose()
    {
        zoomWindow.SetActive(false);
        slotBox.SetActive(false);
        noImage.SetActive(false);
    }

    /// <summary>The capture: waits for the frame to be drawn, then reads it into the first free slot.</summary>
    public IEnumerator CreateScreenShot()
    {
        yield return WaitForEndOfFrame.Instance;
        selectedSlot = GetFreeSlot();
        if (selectedSlot == -1)
        {
            var english = GameManager.instance.GetLanguage() == GameManager.Lang.English;
            GameManager.instance.ShowError(english ? FullAlbumEnglish : FullAlbumJapanese);
            yield break;
        }

        var slot = screenSlot[selectedSlot];
        Measure();
        slot.CreateScreenShot(size.X, size.Y, baseY);
        SEManager.instance.PlaySound(SEManager.Type.Camera);
        SaveManager.instance.SetScreenShot(selectedSlot, slot.GetImage());
        zoomWindow.SetActive(true);
        ZoomRaw.Texture = slot.GetImage();
    }

    public override void Update()
    {
        while (decoded.TryDequeue(out var picture))
        {
            if (picture.Load != load)
            {
                picture.Picture?.Dispose();
                continue;
            }

            decoding[picture.Slot] = false;
            if (picture.Picture is { } texture)
            {
                SetImage(picture.Slot, texture);
            }
        }
    }

    /// <summary>The first slot with no picture, nor one on its way from the stored record; -1 when full.</summary>
    public int GetFreeSlot()
    {
        for (var i = 0; i < screenSlot.Length; i++)
        {
            if (screenSlot[i].GetImage() is null && !Decoding(i))
            {
                return i;
            }
        }

        return -1;
    }

    public void SetImage(int index, Texture picture)
    {
        var old = screenSlot[index].GetImage();
        screenSlot[index].SetImage(picture);
        if (old is not null && ReferenceEquals(ZoomRaw.Texture, old))
        {
            ZoomRaw.Texture = picture;
        }
    }

    public int selectFirstScreenShot()
    {
        for (var i = 0; i < screenSlot.Length; i++)
        {
            if (screenSlot[i].GetImage() is not null)
            {
                SelectSlot(i);
                return i;
            }
        }

        noImage.SetActive(true);
        return -1;
    }

    /// <summary>Empties the album view and every slot; the large view lets go of the pictures too.</summary>
    public void Init()
    {
        load++;
        decoding = new bool[screenSlot.Length];
        trushButton.SetActive(false);
        ZoomRaw.Texture = null;
        foreach (var slot in screenSlot)
        {
            slot.Init();
        }
    }

    public void Load()
    {
        var current = ++load;
        decoding = new bool[screenSlot.Length];
        var scene = Scene;
        for (var n = 0; n < screenSlot.Length; n++)
        {
            var text = SaveManager.instance.StoredScreenShot(n);
            if (string.IsNullOrEmpty(text))
            {
                continue;
            }

            decoding[n] = true;
            var slot = n;
            ThreadPool.QueueUserWorkItem(_ =>
            {
                Texture? picture = null;
                try
                {
                    picture = SaveManager.DecodeScreenShot(text);
                }
                finally
                {
                    decoded.Enqueue((current, slot, picture));
                    scene.Wake.Raise();
                }
            });
        }
    }

    private bool Decoding(int slot) => slot < decoding.Length && decoding[slot];
}

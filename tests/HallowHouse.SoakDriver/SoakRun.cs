/*
 * Plays random album, continue and panel actions against the whole house on a headless screen and
 * checks its rules after each step. Play builds the scene, taps through to the game, then for each
 * step acts, runs a frame, waits for background picture work and compares the album with every
 * picture seen so far. The first broken rule ends the run with a message; memory is judged only at
 * the end, from samples taken along the way. Frame is the only thing that moves the scene on, so
 * each action needs one after it.
 */
using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Navigation;
using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Audio;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;
using HallowHouse.Scene;

namespace HallowHouse.SoakDriver;

/// <summary>
/// Thousands of captures, deletes, continues and panel changes in one run of the real house: every
/// picture the album lets go of is disposed, no more than the four held pictures are ever alive, and
/// managed memory stays flat.
/// </summary>
public static class SoakRun
{
    /// <summary>
    /// The least number of steps as well as the sampling divisor: with fewer steps, steps / Rounds
    /// would be 0 and the remainder below would divide by zero.
    /// </summary>
    public const int Rounds = 10;
    /// <summary>
    /// 8,388,608 bytes, measured from the first sample to the highest one.
    /// </summary>
    private const long AllowedGrowthBytes = 8L * 1024 * 1024;
    private const float FrameSeconds = 1f / 60f;

    /// <summary>Plays the steps; null when every rule held, else the first one broken.</summary>
    public static string? Play(int steps, out string report)
    {
        // A small screen keeps each capture cheap; the paths taken are those of a full-size one.
        var screen = new HeadlessScreen(216, 384);
        var settings = new AppSettings { AdLoadSeconds = 0, RewardedAdSeconds = 0.1 };
        var ads = new LocalHouseAdService(settings, reply => reply());
        var services = new PlatformServices
        {
            Preferences = new MemoryPreferences(),
            Screen = screen,
            Audio = new AudioEngine(new AudioMixer(new AudioMixerGroup("SE", "SEvolume"), new AudioMixerGroup("BGM", "BGMvolume"))),
            Ads = ads,
            UrlOpener = new DesktopUrlOpener([]),
            Log = new MemoryLog(),
            Settings = settings,
        };
        var scene = HouseScene.Create(services);
        // The scene is built from services that already include the ads, so the ads can be given
        // the scene only afterwards.
        ads.Attach(scene);
        SceneContext.Drive(scene);
        scene.StartScene();
        Frame(scene);
        Tap(scene, "Pages/Title/NewGameButton");
        Tap(scene, "Pages/Guide/StartButton");

        // The fixed seed repeats the same draws in each run, so a failure at some step can be
        // played again.
        var random = new Random(7);
        // Compares by identity and keeps released pictures reachable, so that they can still be
        // asked whether they were disposed.
        var seen = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        var album = ScreenShot.instance;
        long? baseline = null;
        long peak = 0;
        report = "";

        for (var step = 0; step < steps; step++)
        {
            // A new shade each step changes what the screen shows, so captures differ from one
            // another.
            var shade = (byte)random.Next(256);
            screen.Painter = (x, y) => ((byte)(x ^ shade), (byte)(y + shade), shade, 255);
            switch (random.Next(4))
            {
                case 0:
                    album.onClickZoomClose();
                    // A capture into a full album would raise the error pop-up, which counts as a
                    // broken rule below, so a full album gets a delete instead.
                    if (album.GetFreeSlot() < 0)
                    {
                        goto case 1;
                    }

                    album.onClickCamera();
                    break;
                case 1:
                    album.ShowScreenShot();
                    var occupied = Enumerable.Range(0, 4).Where(i => album.screenSlot[i].GetImage() is not null).ToList();
                    if (occupied.Count > 0)
                    {
                        album.SelectSlot(occupied[random.Next(occupied.Count)]);
                        album.onClickDelete();
                    }

                    album.onClickZoomClose();
                    break;
                case 2:
                    GameManager.instance.ContinueGame();
                    break;
                default:
                    album.onClickZoomClose();
                    // The upper bound of Next is exclusive, so MAX itself is never drawn.
                    PanelManager.instance.ShowPanel((PanelManager.Panel)random.Next((int)PanelManager.Panel.MAX));
                    break;
            }

            Frame(scene);
            // Has to come before the checks: a picture still being stored or decoded would leave
            // the slots half changed when they are compared.
            if (!SettlePictures(scene))
            {
                return $"step {step}: pictures still on their way between the album and the record";
            }

            if (Obj(scene, "Popups/Error").ActiveInHierarchy)
            {
                return $"step {step}: the error pop-up says {Obj(scene, "Popups/Error/Text").GetComponent<Label>()!.Text}";
            }

            var held = album.screenSlot.Select(s => s.GetImage()).OfType<Texture>().ToHashSet(ReferenceEqualityComparer.Instance);
            // An empty zoom passes; a picture in it must be the very object one of the slots
            // holds.
            if (album.zoomImage.GetComponent<RawImage>()!.Texture is { } zoomed && !held.Contains(zoomed))
            {
                return $"step {step}: the zoom shows a picture the album does not hold";
            }

            // The current pictures are added first, so from the next step on, any that has left
            // its slot must be disposed.
            seen.UnionWith(held.Cast<Texture>());
            if (seen.Any(t => !t.IsDisposed && !held.Contains(t)))
            {
                return $"step {step}: a picture let go of is not disposed";
            }

            // With 1,000 steps this samples after steps 100, 200 and so on to 1,000.
            if ((step + 1) % (steps / Rounds) == 0)
            {
                var bytes = GC.GetTotalMemory(forceFullCollection: true);
                // The first sample becomes the baseline, which keeps start-up allocations out of
                // the growth.
                baseline ??= bytes;
                peak = Math.Max(peak, bytes);
            }
        }

        report = $"{seen.Count} pictures made; managed memory from {baseline} to at most {peak} bytes";
        // Guards against a run that passes because it hardly did anything: 1,000 steps must yield
        // at least 126 pictures.
        if (seen.Count <= steps / 8)
        {
            return $"only {seen.Count} pictures were made";
        }

        return peak - baseline >= AllowedGrowthBytes ? $"managed memory grew from {baseline} to {peak} bytes" : null;
    }

    // Captures are encoded and stored pictures decoded on workers: frames until none is on its way.
    private static bool SettlePictures(GameScene scene)
    {
        // Gives up after 2,000 frames; the return below looks at both flags again, so running out
        // of frames reports false.
        for (var i = 0; i < 2000 && (SaveManager.instance.StoringPictures || ScreenShot.instance.LoadingPictures); i++)
        {
            Thread.Sleep(1);
            Frame(scene);
        }

        return !SaveManager.instance.StoringPictures && !ScreenShot.instance.LoadingPictures;
    }

    private static void Frame(GameScene scene)
    {
        scene.Tick(FrameSeconds);
        // No device plays the sound here, so each frame throws away its own share of samples: 800
        // at a rate of 48,000.
        scene.Services.Audio.Discard((int)(scene.Services.Audio.SampleRate * FrameSeconds));
        scene.EndFrame();
    }

    private static void Tap(GameScene scene, string path)
    {
        // The frame after the tap lets the scene act on it before the caller goes on.
        scene.Input.Tap(Obj(scene, path).WorldPosition);
        Frame(scene);
    }

    private static SceneObject Obj(GameScene scene, string path)
    {
        // The first name picks the root and the rest is searched below it: "Popups/Error/Text"
        // looks for "Error/Text" under Popups. The path must contain a slash, or the slice throws.
        var slash = path.IndexOf('/');
        var root = scene.Roots.First(r => r.Name == path[..slash]);
        return root.Find(path[(slash + 1)..]) ?? throw new KeyNotFoundException(path);
    }
}

using HallowHouse.Album;
using HallowHouse.Core;
using HallowHouse.Navigation;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Reliability;

/// <summary>
/// Thousands of captures, deletes, continues and panel changes in one run of the real house: every
/// picture the album lets go of is disposed, no more than the four held pictures are ever alive, and
/// managed memory stays flat. HH_SOAK_STEPS sets the number of operations (10,000 by default).
/// Memory is measured for the whole process, so this runs after the others, alone.
/// </summary>
[Collection(RunsAlone.Name)]
public sealed class SoakTests
{
    private const int Rounds = 10;
    private const long AllowedGrowthBytes = 8L * 1024 * 1024;

    [Fact]
    public void Captures_deletes_continues_and_panel_changes_leave_memory_flat()
    {
        var steps = int.TryParse(Environment.GetEnvironmentVariable("HH_SOAK_STEPS"), out var n) ? n : 10_000;

        // A small screen keeps each capture cheap; the paths taken are those of a full-size one.
        var screen = new HeadlessScreen(216, 384);
        var run = new HouseRun(new MemoryPreferences(), screen);
        run.Tap("Pages/Title/NewGameButton");
        run.Tap("Pages/Guide/StartButton");
        var random = new Random(7);
        var seen = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        var album = ScreenShot.instance;
        long? baseline = null;
        long peak = 0;

        for (var step = 0; step < steps; step++)
        {
            var shade = (byte)random.Next(256);
            screen.Painter = (x, y) => ((byte)(x ^ shade), (byte)(y + shade), shade, 255);
            switch (random.Next(4))
            {
                case 0:
                    album.onClickZoomClose();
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
                    PanelManager.instance.ShowPanel((PanelManager.Panel)random.Next((int)PanelManager.Panel.MAX));
                    break;
            }

            run.Frame();
            Assert.False(run.Shown("Popups/Error"), $"step {step}: {run.ErrorText}");
            var held = album.screenSlot.Select(s => s.GetImage()).OfType<Texture>().ToHashSet(ReferenceEqualityComparer.Instance);
            if (album.zoomImage.GetComponent<RawImage>()!.Texture is { } zoomed)
            {
                Assert.Contains(zoomed, held);
            }

            seen.UnionWith(held.Cast<Texture>());
            var alive = seen.Where(t => !t.IsDisposed).ToList();
            Assert.True(alive.All(held.Contains), $"step {step}: a picture let go of is not disposed");

            if ((step + 1) % (steps / Rounds) == 0)
            {
                var bytes = GC.GetTotalMemory(forceFullCollection: true);
                baseline ??= bytes;
                peak = Math.Max(peak, bytes);
            }
        }

        Assert.True(seen.Count > steps / 8, $"only {seen.Count} pictures were made");
        Assert.True(peak - baseline < AllowedGrowthBytes, $"managed memory grew from {baseline} to {peak} bytes");
    }
}

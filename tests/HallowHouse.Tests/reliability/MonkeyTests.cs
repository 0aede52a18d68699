using System.Numerics;
using HallowHouse.Core;
using HallowHouse.Platform.Input;
using HallowHouse.Platform.Storage;
using HallowHouse.Platform.UI;

namespace HallowHouse.Tests.Reliability;

/// <summary>
/// Random taps and slider drags all over the real house, seeded, from a fresh game and from saves
/// halfway and at the end of the walkthrough: nothing throws, the game's rules hold after every
/// step, and a Continue in a new scene on the same store brings back the same game.
/// By default 20,000 steps in all, shared by the three starts; for a long run, HH_MONKEY_STEPS sets
/// the steps per start and HH_MONKEY_SEEDS the number of seeds per start. Each start is a class of
/// its own so that the three run side by side.
/// </summary>
public abstract class MonkeyTests(string start)
{
    private const float CanvasLeft = -540;
    private const float CanvasTop = 860;
    private const float CanvasBottom = -1060;

    [Fact]
    public void RandomPlayKeepsTheRulesAndAContinueRestoresIt()
    {
        var steps = EnvInt("HH_MONKEY_STEPS", 20_000 / 3);
        var seeds = EnvInt("HH_MONKEY_SEEDS", 1);
        for (var seed = 1; seed <= seeds; seed++)
        {
            Play(start, seed, steps);
        }
    }

    private static void Play(string start, int seed, int steps)
    {
        var store = new MemoryPreferences();
        var saved = start switch
        {
            "middle" => WalkthroughSaves.Middle(),
            "end" => WalkthroughSaves.End(),
            _ => null,
        };
        if (saved is not null)
        {
            store.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(saved));
        }

        var run = new HouseRun(store);
        if (saved is not null)
        {
            run.Tap("Pages/Title/ContinueButton");
        }

        var random = new Random(seed);
        for (var step = 0; step < steps; step++)
        {
            var what = Act(run, random);
            run.Frame(random.Next(20) == 0 ? 32 : 1);
            var broken = HouseState.BrokenRules(run);
            Assert.True(broken.Count == 0, $"{start}, seed {seed}, step {step} ({what}): {string.Join("; ", broken)}");
        }

        // Let delayed actions (a lock's opening) finish, as they would before the player quits.
        run.Frame(60);
        run.SettlePictures();
        var before = HouseState.Of(run.Scene);

        // Then quits: a capture still being encoded on its worker reaches the store on the way out.
        run.Scene.Shutdown();
        var again = new HouseRun(store);
        again.Tap("Pages/Title/ContinueButton");
        again.SettlePictures();
        Assert.Equal(before, HouseState.Of(again.Scene));
        Assert.Empty(HouseState.BrokenRules(again));
    }

    /// <summary>One player action: mostly a tap, sometimes a drag along a slider that is shown.</summary>
    private static string Act(HouseRun run, Random random)
    {
        if (random.Next(8) == 0)
        {
            var sliders = run.Scene.ActiveComponents().OfType<Slider>().ToList();
            if (sliders.Count > 0)
            {
                var slider = sliders[random.Next(sliders.Count)];
                var from = slider.SceneObject.WorldPosition + new Vector2(random.Next(-200, 200), 0);
                var to = from + new Vector2(random.Next(-400, 400), random.Next(-20, 20));
                run.Scene.Input.Handle(new(PointerKind.Down, from));
                run.Scene.Input.Handle(new(PointerKind.Move, Vector2.Lerp(from, to, 0.5f)));
                run.Scene.Input.Handle(new(PointerKind.Up, to));
                return $"drag {slider.SceneObject.Name} {from} -> {to}";
            }
        }

        // Half the taps land on a control that is shown, so that play gets somewhere; the rest anywhere.
        if (random.Next(2) == 0)
        {
            var buttons = run.Scene.ActiveComponents().OfType<Button>().ToList();
            if (buttons.Count > 0)
            {
                var button = buttons[random.Next(buttons.Count)];
                run.TapAt(button.SceneObject.WorldPosition + new Vector2(random.Next(-10, 10), random.Next(-10, 10)));
                return $"tap {button.SceneObject.Name}";
            }
        }

        var point = new Vector2(CanvasLeft + (float)(random.NextDouble() * 1080), CanvasBottom + (float)(random.NextDouble() * (CanvasTop - CanvasBottom)));
        run.TapAt(point);
        return $"tap {point}";
    }

    private static int EnvInt(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var n) ? n : fallback;
}

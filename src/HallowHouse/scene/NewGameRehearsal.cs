using System.Reflection;
using HallowHouse.Core;
using HallowHouse.Navigation;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;

namespace HallowHouse.Scene;

/// <summary>
/// A house of its own, in memory, that plays the title's new game and the guide's start once while
/// the player is still on the title. The first run of that code (its precompiled calls bound, its
/// types loaded) cost 1-2 ms on the start tap's frame; rehearsed here, the player's tap finds it
/// ready. Built on any thread, without waking anything; run on the main thread between frames.
/// </summary>
public sealed class NewGameRehearsal
{
    private const float FrameSeconds = 1 / 60f;

    private readonly GameScene house;
    private readonly IReadOnlyList<FieldInfo> singletons;

    private NewGameRehearsal(GameScene house, IReadOnlyList<FieldInfo> singletons)
    {
        this.house = house;
        this.singletons = singletons;
    }

    public static NewGameRehearsal Build()
    {
        var (services, ads) = InMemoryServices.Create();
        var house = HouseScene.Create(services);
        ads.Attach(house);
        return new NewGameRehearsal(house, SingletonInstances.FieldsOf(typeof(GameManager).Assembly));
    }

    /// <summary>
    /// Wakes the rehearsal house, taps its two buttons and lets it go. The singletons the running
    /// scene had published are handed back whatever happens. True when the rehearsal reached Room1.
    /// </summary>
    public bool Run()
    {
        var published = SingletonInstances.Capture(singletons);
        try
        {
            house.StartScene();
            Frame();
            Tap("Title/NewGameButton");
            Tap("Guide/StartButton");
            return PanelManager.instance.currentPanel == PanelManager.Panel.Room1 && !GameManager.instance.ShowingPage;
        }
        finally
        {
            try
            {
                house.Shutdown();
            }
            finally
            {
                published.Restore();
            }
        }
    }

    private void Tap(string path)
    {
        if (house.Find(path) is { ActiveInHierarchy: true } button)
        {
            house.Input.Tap(button.WorldPosition);
        }

        Frame();
    }

    private void Frame()
    {
        house.Tick(FrameSeconds);
        house.EndFrame();
    }
}

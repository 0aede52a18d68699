using HallowHouse.Platform.Scene;
using HallowHouse.Platform.Services;
using HallowHouse.Settings;
using HallowHouse.Sound;

namespace HallowHouse.Desktop.Audio;

/// <summary>
/// Synthesises the game's sounds on the thread pool at launch and, back on the main thread, hands the
/// effects to the sound-effect player and the music to the music player, where the scene has them.
/// </summary>
public static class SoundLoader
{
    public static void Start(GameScene scene, Action<Action> onMainThread, ILog log)
    {
        _ = Task.Run(async () =>
        {
            try
            {
                var sounds = await SoundBank.CreateAllAsync().ConfigureAwait(false);
                onMainThread(() => Deliver(scene, sounds, log));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log.Log($"audio: the sounds could not be made ({e.Message})");
            }
        });
    }

    /// <summary>Gives the clips to the scene's players; a scene without them is left as it is.</summary>
    public static void Deliver(GameScene scene, SoundSet sounds, ILog log)
    {
        var effects = scene.FindComponent<SEManager>() ?? OwnedBy(scene, SEManager.instance);
        if (effects is not null)
        {
            var count = Math.Min(effects.audioClip.Length, sounds.Effects.Count);
            for (var i = 0; i < count; i++)
            {
                effects.audioClip[i] = sounds.Effects[i];
            }
        }

        scene.FindComponent<BGMManager>()?.SetClip(sounds.Music);
        log.Log($"audio: {sounds.Effects.Count} effects and the music are ready");
    }

    private static SEManager? OwnedBy(GameScene scene, SEManager? manager) =>
        manager is not null && ReferenceEquals(manager.SceneObject.Scene, scene) ? manager : null;
}

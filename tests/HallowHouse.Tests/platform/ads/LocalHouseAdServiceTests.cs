using HallowHouse.Platform.Ads;
using HallowHouse.Platform.Services;
using HallowHouse.Tests.Support;

namespace HallowHouse.Tests.Platform.Ads;

public sealed class LocalHouseAdServiceTests
{
    // A host that draws only on change sleeps until woken: a reply run on the service's worker must
    // wake it once the reply has run, or what the reply set waits for the player's next input.
    [Fact]
    public async Task AReplyRunOnTheWorkerWakesTheSceneAfterItHasRun()
    {
        var world = new TestWorld();
        var ads = new LocalHouseAdService(new AppSettings());
        ads.Attach(world.Scene);
        var replied = 0;
        var wokenAfterReply = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        world.Scene.Wake.Listen(() =>
        {
            if (Volatile.Read(ref replied) == 1)
            {
                wokenAfterReply.TrySetResult();
            }
        });

        ads.Initialize(() => Volatile.Write(ref replied, 1));
        world.Start();

        await wokenAfterReply.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }
}

using HallowHouse.Desktop.Art;
using HallowHouse.Desktop.Rendering;
using HallowHouse.Desktop.Text;
using HallowHouse.Platform.Imaging;
using HallowHouse.Platform.Scene;
using HallowHouse.Platform.UI;
using Microsoft.Xna.Framework.Graphics;

namespace HallowHouse.Desktop.Loop;

/// <summary>
/// What is prepared ahead of need, in passes on <see cref="AheadSchedule"/>'s clock while the loop
/// would otherwise sleep: the art one tap away, the glyphs of labels about to show, and the album's
/// pictures' uploads.
/// </summary>
public sealed class AheadPasses(ArtStore art, ArtPrefetcher prefetcher, GlyphWarmer glyphs, RawTextureCache rawTextures, SpriteBatch batch)
{
    private static readonly TimeSpan GlyphTimePerPass = TimeSpan.FromMilliseconds(2);

    private readonly AheadSchedule schedule = new();

    /// <inheritdoc cref="AheadSchedule.NextDue"/>
    public TimeSpan? NextDue => schedule.NextDue;

    /// <inheritdoc cref="AheadSchedule.NoteInput"/>
    public void NoteInput(TimeSpan now) => schedule.NoteInput(now);

    /// <inheritdoc cref="AheadSchedule.NoteViewChanged"/>
    public void NoteViewChanged() => schedule.NoteViewChanged();

    /// <summary>A pass when one is due and <paramref name="allowed"/> (the view on screen is whole).</summary>
    public void Run(GameScene scene, float scale, TimeSpan now, bool allowed)
    {
        if (!allowed || !schedule.IsDue(now))
        {
            return;
        }

        var asked = prefetcher.Run(scene, scale);
        glyphs.Run(batch, GlyphTimePerPass);
        var uploaded = PrepareRawTextures(scene);
        schedule.NotePass(now, asked || uploaded || art.Pending > 0 || glyphs.Waiting > 0);
    }

    // The album's pictures go up before the album opens (four of them made its first frame
    // 37-49 ms at 1080x1920), one a pass, as each costs a few milliseconds on a software GL.
    private bool PrepareRawTextures(GameScene scene)
    {
        foreach (var raw in scene.AllComponents().OfType<RawImage>())
        {
            if (raw.Texture is { } texture && rawTextures.Prepare(texture))
            {
                return true;
            }
        }

        return false;
    }
}

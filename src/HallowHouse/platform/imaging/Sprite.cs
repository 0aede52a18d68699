namespace HallowHouse.Platform.Imaging;

/// <summary>A picture of the game's art, named by its art id (the SVG path below assets/art without extension).</summary>
public sealed record Sprite(string ArtId)
{
    public override string ToString() => ArtId;
}

namespace HallowHouse.Platform.Ads;

/// <summary>A banner size in canvas units; <see cref="Banner"/> is the service's standard strip.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(1080, 170);
}

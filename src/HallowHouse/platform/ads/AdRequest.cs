namespace HallowHouse.Platform.Ads;

/// <summary>A request to load an ad; the game builds it with no options.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}

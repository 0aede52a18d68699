namespace HallowHouse.Platform.Services;

/// <summary>Settings of the installation (not of the player): outside addresses and ad units.</summary>
public sealed record AppSettings
{
    public string StoreUrl { get; init; } = "https://hallowhouse.example.org/review";

    public string PrivacyPolicyUrl { get; init; } = "https://hallowhouse.example.org/privacy";

    public string BannerAdUnitId { get; init; } = "house-banner";

    public string RewardedAdUnitId { get; init; } = "house-rewarded";

    public string InterstitialAdUnitId { get; init; } = "house-interstitial";

    /// <summary>Makes the local ad service fail every load, so that the failure paths can be seen.</summary>
    public bool AdsFailToLoad { get; init; }

    /// <summary>Seconds a house ad takes to "load".</summary>
    public double AdLoadSeconds { get; init; } = 0.8;

    /// <summary>Seconds a rewarded house ad must be watched.</summary>
    public double RewardedAdSeconds { get; init; } = 5;
}

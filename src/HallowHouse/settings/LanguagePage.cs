namespace HallowHouse.Settings;

/// <summary>The pages whose fixed texts switch with the language.</summary>
public enum LanguagePage
{
    Title = 0,
    WatchAds = 1,
    Guide = 2,
    Ending = 3,
}

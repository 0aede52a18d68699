namespace HallowHouse.Platform.Services;

public interface IUrlOpener
{
    /// <summary>Hands the address to the desktop; returns false when it is refused or cannot be opened.</summary>
    bool Open(string url);
}

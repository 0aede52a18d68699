/*
 * Carries a message as event data, fixed at construction.
 */
namespace HallowHouse.Platform.Ads;

public sealed class AdError(string message) : EventArgs
{
    public string Message { get; } = message;

    public string GetMessage() => Message;
}

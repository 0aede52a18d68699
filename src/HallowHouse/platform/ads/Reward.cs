/*
 * Carries an earned reward's type and amount as read-only event data.
 */
namespace HallowHouse.Platform.Ads;

public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;

    public double Amount { get; } = amount;
}

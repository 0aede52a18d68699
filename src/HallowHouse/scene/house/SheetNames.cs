namespace HallowHouse.Scene.House;

/// <summary>Reads the game's enumeration values from the names a sheet gives; only real values, never MAX or NONE.</summary>
internal static class SheetNames
{
    public static T Parse<T>(string? name, string what)
        where T : struct, Enum
    {
        if (name is null || name is "MAX" or "NONE" || !Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
        {
            throw new InvalidDataException($"{what}: \"{name}\" is not a {typeof(T).DeclaringType?.Name}.{typeof(T).Name} value.");
        }

        return Enum.Parse<T>(name);
    }

    /// <summary>The last part of an art id, for naming things after their picture.</summary>
    public static string ArtName(string? art) => art is null ? "Unnamed" : art[(art.LastIndexOf('/') + 1)..];
}

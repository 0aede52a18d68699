namespace HallowHouse.Scene.House;

/// <summary>The names given within one panel, so that the names made up for unnamed elements stay unique there.</summary>
internal sealed class PanelNames
{
    private readonly HashSet<string> used = new(StringComparer.Ordinal);

    /// <summary>A name from the sheet: kept as it is, since the code looks it up.</summary>
    public string Keep(string name)
    {
        used.Add(name);
        return name;
    }

    /// <summary>A made-up name: the base name, or the base name with a number when it is taken.</summary>
    public string MakeUp(string baseName)
    {
        var name = baseName;
        for (var i = 2; !used.Add(name); i++)
        {
            name = $"{baseName}_{i}";
        }

        return name;
    }
}

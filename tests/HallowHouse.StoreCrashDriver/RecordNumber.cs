using HallowHouse.Core;

/// <summary>Encodes a record's number in its item flags (base 3), so a reader can tell how new it is.</summary>
public static class RecordNumber
{
    public static void Write(SaveData data, int n)
    {
        for (var i = 0; i < data.itemFlag.Length; i++)
        {
            data.itemFlag[i] = (SaveData.ItemFlag)(n % 3);
            n /= 3;
        }
    }

    public static long Read(SaveData data)
    {
        long n = 0;
        for (var i = data.itemFlag.Length - 1; i >= 0; i--)
        {
            n = (n * 3) + (int)data.itemFlag[i];
        }

        return n;
    }
}

using HallowHouse.Core;
using HallowHouse.Platform.Storage;

// Writes save records to a real store as fast as it can, printing the number of each record once
// it is on disk (the store writes in the background; Flush waits for it). The crash test kills this process at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: HallowHouse.StoreCrashDriver DATA_DIR");
    return 2;
}

var prefs = new FilePreferences(args[0]);
var random = new Random();
var pictures = new string[4];
for (var slot = 0; slot < pictures.Length; slot++)
{
    var bytes = new byte[60_000 + random.Next(40_000)];
    random.NextBytes(bytes);
    pictures[slot] = Convert.ToBase64String(bytes);
}

for (var n = 1; ; n++)
{
    var data = new SaveData();
    RecordNumber.Write(data, n);
    data.screenShot[n % 4] = pictures[n % 4];
    data.screenShot[(n + 1) % 4] = pictures[(n + 1) % 4];
    prefs.SetString(SaveManager.SAVE_KEY, SaveDataFormat.Write(data));
    if (!prefs.Flush())
    {
        Console.Error.WriteLine("write failed");
        return 1;
    }

    Console.Out.WriteLine(n);
    Console.Out.Flush();
}

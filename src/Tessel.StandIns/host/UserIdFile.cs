using System.Security.Cryptography;

namespace Tessel.StandIns;

/// <summary>The host's user id, made once and kept in its own small file so that every start is the same player.</summary>
public static class UserIdFile
{
    public const string FileName = "host-user-id.txt";

    /// <summary>The id stored in the data folder, made and stored first when there is none.</summary>
    public static string LoadOrCreate(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: >= 4 } stored)
            return stored;
        string id = NewId();
        Directory.CreateDirectory(dataDir);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, id);
        File.Move(temporary, path, overwrite: true);
        return id;
    }

    /// <summary>"p" and twelve random digits: unique enough for one machine's players, and always four characters or more.</summary>
    public static string NewId()
    {
        var digits = new char[12];
        for (int i = 0; i < digits.Length; i++)
            digits[i] = (char)('0' + RandomNumberGenerator.GetInt32(10));
        return "p" + new string(digits);
    }
}

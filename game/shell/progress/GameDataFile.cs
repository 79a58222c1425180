using System.Runtime.Serialization;
using System.Text;
using Railwright.Platform.Storage;

namespace Railwright.Game.Shell;

/// <summary>
/// "GameData.dat" on the disk. A file that cannot be read is moved aside, never overwritten, and a
/// write lands whole or not at all.
/// </summary>
public static class GameDataFile
{
    public const string FileName = "GameData.dat";

    /// <summary>The record in <paramref name="path"/>; null when there is none or it could not be read (it is then set aside).</summary>
    public static GameData? Read(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var stream = File.OpenRead(path);
            return GameDataNrbfReader.Read(stream);
        }
        catch (Exception e) when (e is SerializationException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e);
            return null;
        }
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="data"/>; on failure logs it and leaves the old file as it was.</summary>
    public static bool Write(string path, GameData data)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, GameDataNrbfWriter.Write(data));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EncoderFallbackException)
        {
            Debug.LogError($"Could not save the game data to '{path}': {e.Message}");
            return false;
        }
    }

    private static void SetAside(string path, Exception cause)
    {
        try
        {
            var aside = CorruptStoreFile.SetAside(path);
            Debug.LogWarning($"The game data in '{path}' could not be read ({cause.Message}); moved it to '{aside}' and started from the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The game data in '{path}' could not be read ({cause.Message}) nor moved aside ({e.Message}); starting from the defaults.");
        }
    }
}

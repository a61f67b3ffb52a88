using System.Globalization;
using Quadrangle.Engine.Storage;

namespace Quadrangle.Game.Services.Bridge;

/// <summary>
/// A random id made the first time the game runs on a data folder and kept in its preferences: the player's device
/// id without reading anything from the machine. A new data folder is a new install and gets a new id.
/// </summary>
public static class InstallId
{
    public const string PreferenceKey = "InstallId";

    /// <summary>The id of the install that <paramref name="preferences"/> belong to, made and written at once when missing.</summary>
    public static string Get(Preferences preferences)
    {
        var id = preferences.GetString(PreferenceKey);
        if (IsWellFormed(id))
        {
            return id;
        }

        id = Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture);
        preferences.SetString(PreferenceKey, id);
        // Written now: a game that never reaches a clean quit must not come back as a new player.
        try
        {
            preferences.Save();
        }
        catch (StorageException e)
        {
            Engine.Diagnostics.Log.Warning($"The install id could not be written yet and is kept in memory ({e.Message})");
        }

        return id;
    }

    /// <summary>32 lower-case hexadecimal digits; anything else in the file was not written by <see cref="Get"/>.</summary>
    public static bool IsWellFormed(string id)
    {
        if (id.Length != 32)
        {
            return false;
        }

        foreach (var c in id)
        {
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'f')))
            {
                return false;
            }
        }

        return true;
    }
}

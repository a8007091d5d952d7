namespace RizurMart.Engine.Platform;

/// <summary>A key → text store that outlives the process (the save copy, settings).</summary>
public interface IPreferences
{
    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    string? GetString(string key, string? fallback = null);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> (kept in memory until <see cref="Flush"/>).</summary>
    void SetString(string key, string value);

    /// <summary>Whether <paramref name="key"/> is stored.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/>.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes the store out so that it survives the process.</summary>
    void Flush();
}

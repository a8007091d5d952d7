using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Core;

/// <summary>
/// The current language. It is never held in memory: every read asks the preference "currentLan",
/// so the whole game agrees on one language and it survives restarts without being part of the save.
/// </summary>
public sealed class Localize : Component
{
    static Localize() => StaticResets.Register(ResetStatics);

    /// <summary>The locale keys of the text files, by the same value as <see cref="Local"/>.</summary>
    public enum LocaleKey
    {
        kr, en, jp, ch1, ch2, fr, es, gm, th, id, ar, pt, ru,
    }

    /// <summary>Listener of a language change.</summary>
    public delegate void LocaleChangeDelegate();

    /// <summary>The preference name that stores the language as a <see cref="Local"/> member name.</summary>
    public const string currentLanKey = "currentLan";

    /// <summary>Raised after the player picks a language, even the one already in use.</summary>
    public static event LocaleChangeDelegate? LocalChangeEvent;

    /// <summary>The scene's instance, which the language buttons call.</summary>
    public static Localize? current { get; private set; }

    /// <summary>The device's language as a two-letter ISO code; replaceable so tests can fake a device.</summary>
    public static Func<string> systemLanguage { get; set; } = DeviceLanguage;

    /// <summary>The current language, read from the preference on every call.</summary>
    public static Local currentLocal
    {
        get
        {
            IPreferences store = FileSystem.Preferences;
            string? stored = store.GetString(currentLanKey);
            if (!string.IsNullOrEmpty(stored))
            {
                try
                {
                    return EnumParser.ParseEnum<Local>(stored);
                }
                catch (ArgumentException)
                {
                    // The preference file is the player's to edit; a name that is no language must not
                    // stop every text of the game, so it is treated like a first start.
                }
            }

            // First start: choose from the device and remember it.
            Local chosen = FromSystemLanguage(systemLanguage());
            store.SetString(currentLanKey, chosen.ToString());
            return chosen;
        }
    }

    /// <summary>The locale key of the current language ("kr", "en", "jp", ...).</summary>
    public static string getLocaleKey() => ((LocaleKey)(int)currentLocal).ToString();

    // The host's face order: the Korean face serves every language but Japanese, which has its own.
    private static readonly int[] DefaultSlots = [0, 1];

    /// <summary>The toolkit font slots: element 0 for every language but Japanese, element 1 for Japanese.</summary>
    public int[] fonts = [.. DefaultSlots];

    /// <summary>The engine-UI font slots, by the same rule as <see cref="fonts"/>.</summary>
    public int[] uFonts = [.. DefaultSlots];

    /// <summary>The toolkit font slot of the current language.</summary>
    public int font => SlotOf(fonts);

    /// <summary>The engine-UI font slot of the current language; the host's order while no scene sets one.</summary>
    public static int uFont => SlotOf(current?.uFonts ?? DefaultSlots);

    private static int SlotOf(int[] slots)
    {
        int index = currentLocal == Local.Japanese ? 1 : 0;
        return slots.Length > index ? slots[index] : slots.Length > 0 ? slots[0] : DefaultSlots[index];
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Stores the chosen language, writes the preferences to disk and tells every listener.</summary>
    public void LocalChange(Local selected)
    {
        IPreferences store = FileSystem.Preferences;
        store.SetString(currentLanKey, selected.ToString());
        store.Flush();
        LocalChangeEvent?.Invoke();
    }

    /// <summary>Switches to Korean (a language button).</summary>
    public void SetKorean() => LocalChange(Local.Korean);

    /// <summary>Switches to English (a language button).</summary>
    public void SetEnglish() => LocalChange(Local.English);

    /// <summary>Switches to Japanese (a language button).</summary>
    public void SetJapanese() => LocalChange(Local.Japanese);

    /// <summary>Switches to Simplified Chinese (a language button).</summary>
    public void SetChineseSimplified() => LocalChange(Local.ChineseSimplified);

    /// <summary>Switches to Traditional Chinese (a language button).</summary>
    public void SetChineseTraditional() => LocalChange(Local.ChineseTraditional);

    /// <summary>The first-start rule: Japanese and Korean devices keep their language, every other gets English.</summary>
    private static Local FromSystemLanguage(string isoLanguage) => isoLanguage.ToLowerInvariant() switch
    {
        "ja" => Local.Japanese,
        "ko" => Local.Korean,
        _ => Local.English,
    };

    private static void ResetStatics()
    {
        current = null;
        LocalChangeEvent = null;
        systemLanguage = DeviceLanguage;
    }

    private static string DeviceLanguage() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}

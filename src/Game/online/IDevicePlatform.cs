namespace RizurMart.Online;

/// <summary>The kinds of device the game tells apart for its links and notices.</summary>
public enum DeviceKind
{
    Android,
    iPhone,
    Other,
}

/// <summary>What the settings and the share ask of the operating system.</summary>
public interface IDevicePlatform
{
    /// <summary>The kind of device the game runs on.</summary>
    DeviceKind Kind { get; }

    /// <summary>The operating system's own description of itself, for the contact mail.</summary>
    string OsVersionText { get; }

    /// <summary>Opens a web page or a "mailto:" address; false when the device has nothing to open it with.</summary>
    bool OpenUrl(string url);
}

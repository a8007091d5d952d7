/*
 * Each property looks up its own fixed key in the assembly's metadata when it is read, so a
 * missing key surfaces only then, not at start-up.
 */
using System.Reflection;

namespace RizurMart.Online;

/// <summary>The pages and the mail address the settings open: settings of the build, stamped into this assembly.</summary>
public static class SettingLinks
{
    public static string storeAndroid => Read("RizurMartStoreAndroid");
    public static string storeIos => Read("RizurMartStoreIos");
    public static string communityKorean => Read("RizurMartCommunityKorean");
    public static string socialKorean => Read("RizurMartSocialKorean");
    public static string socialJapanese => Read("RizurMartSocialJapanese");
    public static string socialEnglish => Read("RizurMartSocialEnglish");
    public static string policy => Read("RizurMartPolicy");
    public static string userAgreement => Read("RizurMartUserAgreement");
    public static string contactMail => Read("RizurMartContactMail");

    /// <summary>
    /// Scans the attributes anew on each call and matches the key exactly, case included; the first
    /// of duplicate keys wins. An absent key or a null value throws, while an empty value is
    /// returned as it is.
    /// </summary>
    private static string Read(string name) =>
        typeof(SettingLinks).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == name)?.Value
        ?? throw new InvalidOperationException($"The build carries no setting {name}.");
}

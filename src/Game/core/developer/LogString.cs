namespace RizurMart.Core;

/// <summary>The fixed action texts sent with the server's login-key check before a paid draw.</summary>
public static class LogString
{
    /// <summary>Builds the texts.</summary>
    public static readonly GKStringBuilder sb = new();

    /// <summary>Sent before an antique draw.</summary>
    public const string AntiqueGet = "골동품 획득";

    /// <summary>Sent before an egg of the grade is hatched.</summary>
    public static string PetGet(int grade) => sb.apend("펫 획득 알등급 : ", grade);

    /// <summary>Sent before a skin draw paid with coins or with fairystones.</summary>
    public static string SkinGet(bool useCoin, int count) =>
        sb.apend(useCoin ? "스킨 코인 사용 : " : "스킨 페어리스톤 사용 : ", count);
}

namespace RizurMart.Server.Storage;

/// <summary>One uploaded save with the wallet figures the client reported beside it (kept for support, never trusted).</summary>
/// <param name="DataFile">The encrypted save text exactly as uploaded.</param>
public sealed record BackupSave(
    BackupKind Kind,
    string DataFile,
    long FairyStone,
    long Gold,
    long HeroSoul,
    long Egg1,
    long Egg2,
    long Egg3,
    long SavedAt);

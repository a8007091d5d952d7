namespace RizurMart.Server.Storage;

/// <summary>Which kind of upload made a backup; each kind keeps its own latest copies.</summary>
public enum BackupKind
{
    Auto,
    Manual,
}

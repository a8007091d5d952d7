/*
 * Checks that ErrorLog writes each distinct failure once, to a log writer and to a file, and that
 * it limits both the file's size and the number of failures. Each test gets its own folder and
 * writer, because xUnit builds a new instance per test, and Dispose deletes the folder. Thrown
 * supplies exceptions that carry a stack trace, and Shelf and Till stand as the sources that
 * failures are told apart by.
 */
using RizurMart.Engine.Desktop.Platform;

namespace RizurMart.Engine.Desktop.Tests.Hosting;

public sealed class ErrorLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "rizurmart-errors-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _log = new();

    /// <summary>
    /// The folder has to exist before anything is reported: the last test shows that a missing one
    /// leaves the file unwritten.
    /// </summary>
    public ErrorLogTests() => Directory.CreateDirectory(_dir);

    private string FilePath => Path.Combine(_dir, DataFolder.ErrorLogFileName);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void EachDistinctSourceTypeAndMessageIsWrittenOnceToTheLogAndTheFile()
    {
        var errors = new ErrorLog(FilePath, _log);
        var wrapped = new InvalidOperationException("outer", Thrown("inner"));

        for (int frame = 0; frame < 3; frame++)
        {
            // Nine reports in three rounds hold three distinct failures, since the same message
            // from Shelf and from Till counts as two. The wrapped one makes four.
            errors.Report(Thrown("shelf empty"), new Shelf());
            errors.Report(Thrown("shelf empty"), new Till());
            errors.Report(Thrown("till jammed"), new Till());
        }
        errors.Report(wrapped, new Shelf());

        var file = File.ReadAllText(FilePath);
        Assert.Equal(_log.ToString(), file);
        Assert.Equal(4, Occurrences(file, " in " + typeof(Shelf).FullName) + Occurrences(file, " in " + typeof(Till).FullName));
        Assert.Equal(2, Occurrences(file, "System.IO.InvalidDataException: shelf empty"));
        Assert.Equal(1, Occurrences(file, "System.IO.InvalidDataException: till jammed"));
        Assert.Contains("System.InvalidOperationException: outer", file);
        Assert.Contains("---> System.IO.InvalidDataException: inner", file);
        Assert.Contains($"at {typeof(ErrorLogTests).FullName}.{nameof(Thrown)}", file);
    }

    [Fact]
    public void TheFileKeepsItsLastBytesFromALineStartAndTheDistinctFailuresAreCapped()
    {
        const int bound = 4096;
        var errors = new ErrorLog(FilePath, _log, bound);

        // Goes ten past the cap. The three-digit padding keeps one number from matching inside
        // another.
        for (int i = 0; i < ErrorLog.MaxDistinct + 10; i++)
            errors.Report(Thrown($"failure {i:D3}"), new Shelf());

        var file = File.ReadAllText(FilePath);
        Assert.InRange(new FileInfo(FilePath).Length, 1, bound);
        // The file is cut at a line start, so it opens with an entry's year, a stack trace line or
        // an exception's type, and not in mid-line.
        Assert.Matches(@"^(\d{4}-|   at |System\.)", file);
        Assert.DoesNotContain("failure 000", file);
        // Numbering starts at 0, so MaxDistinct - 1 is the last failure written. The one after it
        // is looked for in the log, which is not trimmed.
        Assert.Contains($"failure {ErrorLog.MaxDistinct - 1:D3}", file);
        Assert.DoesNotContain($"failure {ErrorLog.MaxDistinct:D3}", _log.ToString());
        Assert.Equal(1, Occurrences(_log.ToString(), "further ones are not"));
        Assert.EndsWith("further ones are not." + Environment.NewLine, file);
    }

    [Fact]
    public void AnUnwritableFileIsReportedToTheLogAndDoesNotThrow()
    {
        var errors = new ErrorLog(Path.Combine(_dir, "missing", DataFolder.ErrorLogFileName), _log);

        errors.Report(Thrown("shelf empty"), new Shelf());

        Assert.Contains("System.IO.InvalidDataException: shelf empty", _log.ToString());
        Assert.Contains("could not be written", _log.ToString());
    }

    /// <summary>
    /// An exception gets its stack trace only when thrown, and the first test looks for this
    /// method's name in that trace.
    /// </summary>
    private static Exception Thrown(string message)
    {
        try
        {
            throw new InvalidDataException(message);
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private static int Occurrences(string text, string part)
    {
        int count = 0;
        // The search resumes after each match, so overlapping ones are not counted: "aa" occurs
        // once in "aaa". The part must not be empty, or the search would not advance.
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    private sealed class Shelf;

    private sealed class Till;
}

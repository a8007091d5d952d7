/*
 * Runs the table tool as a separate process on a temporary folder of text files and checks its
 * exit code and error output. Each test writes its files first, then calls Check, which locates
 * the built tool and starts it. The folder belongs to one test instance and is deleted with it, so
 * cases do not see each other's files.
 */
using System.Diagnostics;

namespace RizurMart.Game.Tests.Core;

/// <summary>The build's check of the text files: a damaged one fails the build, naming the file.</summary>
public sealed class BuildTextCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("texts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The tool is built beside the game, in the same configuration as these tests.
    private static string ToolPath([System.Runtime.CompilerServices.CallerFilePath] string source = "")
    {
        // The test output folder's parent is named after the build configuration, which selects
        // the matching tool build.
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        // The compiler fills in this source file's path; three folders up from it is the root that
        // holds tools.
        string bin = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "..", "tools", "TableTool", "bin", configuration));
        // Single throws when the tool is not built, or when several copies lie under that
        // configuration.
        return Directory.GetFiles(bin, "RizurMart.TableTool.dll", SearchOption.AllDirectories).Single();
    }

    private (int exitCode, string errors) Check()
    {
        using var tool = Process.Start(new ProcessStartInfo("dotnet", [ToolPath(), "--check-texts", _folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        string errors = tool.StandardError.ReadToEnd();
        tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, errors);
    }

    /// <summary>
    /// In order: a missing closing brace, an array as root, a plain string where languages are
    /// expected, a number as text, a talk that is not an array, a talk line that is not an object,
    /// an objective with one entry instead of eight, and an unknown file prefix.
    /// </summary>
    [Theory]
    [InlineData("Strings_defaults", "{\"yes\":{\"en\":\"Yes\"}")]
    [InlineData("Strings_defaults", "[]")]
    [InlineData("Strings_defaults", "{\"yes\":\"Yes\"}")]
    [InlineData("Strings_defaults", "{\"yes\":{\"en\":1}}")]
    [InlineData("Talks_questTalk", "{\"quest1\":{\"talker\":\"black\"}}")]
    [InlineData("Talks_questTalk", "{\"quest1\":[\"hello\"]}")]
    [InlineData("Objective_objectiveQuest", "{\"q1\":[{\"en\":\"Question\"}]}")]
    [InlineData("Texts_unknown", "{}")]
    public void ADamagedTextFileFailsTheCheckNamingIt(string name, string content)
    {
        // An intact neighbour, so the last assertion can show that only the damaged file is
        // blamed.
        File.WriteAllText(Path.Combine(_folder, "Strings_itemName.json"), "{\"cow\":{\"kr\":\"소\",\"en\":\"Cow\"}}");
        File.WriteAllText(Path.Combine(_folder, name + ".json"), content);

        var (exitCode, errors) = Check();

        Assert.Equal(1, exitCode);
        Assert.Contains(name + ".json", errors);
        Assert.DoesNotContain("Strings_itemName", errors);
    }

    [Fact]
    public void IntactTextFilesPass()
    {
        File.WriteAllText(Path.Combine(_folder, "Strings_itemName.json"), "{\"cow\":{\"kr\":\"소\",\"en\":\"Cow\"}}");
        File.WriteAllText(Path.Combine(_folder, "Talks_questTalk.json"), "{\"quest1\":[{\"talker\":\"black\",\"emotion\":\"joy\",\"en\":\"Hi\"}]}");
        File.WriteAllText(Path.Combine(_folder, "Objective_objectiveQuest.json"),
            "{\"q1\":[{\"en\":\"Q\"},{\"en\":\"1\"},{\"en\":\"2\"},{\"en\":\"3\"},{\"en\":\"4\"},{\"value\":\"2\"},{\"value\":\"fairystone\"},{\"value\":\"10\"}]}");

        // Error output must be empty as well, so a complaint with exit code 0 still fails.
        Assert.Equal((0, ""), Check());
    }
}
